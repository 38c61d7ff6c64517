namespace Tessaline.Content.Landmarks;

/// <summary>Which rule carries a male reference point over to the female body.</summary>
public enum BodyRegion
{
    /// <summary>Skull, face, brain, eyes, ears, teeth: scaled 0.95 about C1.</summary>
    Head,

    /// <summary>Trunk, neck and spine: scaled by the stature ratio.</summary>
    Trunk,

    /// <summary>Clavicle, scapula and the lateral upper ribs: the trunk rule, a little narrower.</summary>
    ShoulderGirdle,

    /// <summary>Hip bones, hip joint and pelvic structures: the trunk rule, wider.</summary>
    Pelvis,

    /// <summary>Upper arm: scaled about the shoulder joint.</summary>
    Arm,

    /// <summary>Forearm and hand: as the arm, then turned 3° outward about the elbow (the larger carrying angle).</summary>
    Forearm,

    /// <summary>Thigh: scaled about the hip joint.</summary>
    Thigh,

    /// <summary>Knee level and below: as the thigh, then 6 mm towards the midline.</summary>
    Leg,
}
