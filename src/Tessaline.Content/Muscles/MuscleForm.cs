namespace Tessaline.Content.Muscles;

/// <summary>How a muscle's or tendon's mesh is made.</summary>
public enum MuscleForm
{
    /// <summary>One swept tube per head along its path, thick in the belly window and thin at the tendons.</summary>
    Belly,

    /// <summary>A lens-shaped slab lofted through rows drawn on the surface beneath, from the origin row to the insertion row.</summary>
    Sheet,

    /// <summary>An elliptic ring around an opening (a sphincter).</summary>
    Ring,
}
