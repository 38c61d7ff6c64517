/*
 * Makes a body model from hand-placed shapes, without reading any files. BuildBodies walks the
 * left and right sides for the paired structures, then adds the single ones; Bone, Muscle and
 * Organ wrap each mesh in a StructureModel with the fitting kind and group. Positions are written
 * for the body's left side, and Place negates X for the right, so one entry serves both sides. A
 * null side means an unpaired structure, whose name and coordinates are used as written.
 */
using System.Numerics;
using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Scenes;

/// <summary>
/// A simple stand-in body of the arms, chest and abdomen built from capsules and ellipsoids, in scene units (10 cm),
/// feet on y = 0, facing −z, the body's left at +x. It stands in until the generated anatomy replaces it.
/// </summary>
public sealed class ProvisionalBody : IBodySource
{
    /// <summary>
    /// The two reds keep neighbours apart where they meet, such as the biceps in this one and the
    /// triceps in the lighter one.
    /// </summary>
    private static readonly Colour muscle = Colour.FromBytes(181, 68, 59);
    private static readonly Colour muscleLight = Colour.FromBytes(200, 90, 78);
    private static readonly Colour bone = Colour.FromBytes(232, 220, 192);

    /// <summary>
    /// Does all its work before returning, so the caller picks the thread; MainScene runs it
    /// through Task.Run. Each call fills a new list with 35 structures: 14 for each side and 7
    /// unpaired. Progress may be null.
    /// </summary>
    public IReadOnlyList<BodyModel> BuildBodies(IProgress<float>? progress = null)
    {
        var structures = new List<StructureModel>();
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            // Lengths read as tenths of a metre: the shaft runs from y 14.2 to 11.3, about 29 cm,
            // with a radius of 1.7 cm.
            Bone(structures, "Humerus", side, Capsule(side, new(1.95f, 14.2f, 0.05f), new(2.05f, 11.3f, 0.1f), 0.17f),
                "The long bone of the upper arm, running from the shoulder joint to the elbow. Its rounded head sits in the " +
                "shallow socket of the shoulder blade, which is why the shoulder moves so freely.");
            // The radius lies at a greater x than the ulna, so farther from the trunk: the arm
            // hangs with the thumb side outward and the palm to the front.
            Bone(structures, "Radius", side, Capsule(side, new(2.1f, 11.05f, -0.12f), new(2.3f, 8.6f, -0.3f), 0.1f),
                "The forearm bone on the thumb side. It turns around the ulna when the palm turns down and up, " +
                "and its broad lower end forms most of the wrist joint.");
            Bone(structures, "Ulna", side, Capsule(side, new(1.95f, 11.1f, 0.2f), new(2.05f, 8.6f, 0.05f), 0.1f),
                "The forearm bone on the little-finger side. Its hooked upper end, the olecranon, is the point of the elbow " +
                "you lean on.");
            Bone(structures, "Clavicle", side, Capsule(side, new(0.25f, 14.45f, -0.45f), new(1.75f, 14.65f, 0.05f), 0.09f),
                "The collarbone, a slender S-shaped strut between the breastbone and the shoulder blade. It holds the arm " +
                "away from the trunk and is one of the most often broken bones.");
            // Positive z is the back, so the blade lies at z 0.95 while the breastbone is at
            // −0.95. The last radius, 0.1, makes it a plate 2 cm thick.
            Bone(structures, "Scapula", side, Ellipsoid(side, new(1.15f, 13.55f, 0.95f), new(0.55f, 0.8f, 0.1f)),
                "The shoulder blade, a flat triangular bone over the back of the upper ribs. Seventeen muscles attach to it, " +
                "steering the socket of the shoulder wherever the arm goes.");
            Bone(structures, "Ribs", side, Ribs(side),
                "The curved bones that arch from the spine around the chest to the front. Together with the breastbone they " +
                "form a cage that guards the heart and lungs and rises with every breath.");

            Muscle(structures, "Deltoid", side, Ellipsoid(side, new(2.1f, 13.9f, 0.0f), new(0.36f, 0.72f, 0.48f)), muscleLight,
                "The rounded muscle that caps the shoulder. Its front, middle and back fibres lift the arm forward, " +
                "sideways and back; it is a common site for injections.");
            Muscle(structures, "Biceps brachii", side, Ellipsoid(side, new(2.02f, 12.6f, -0.3f), new(0.2f, 0.95f, 0.2f)), muscle,
                "The two-headed muscle on the front of the upper arm. It bends the elbow and, above all, turns the palm up, " +
                "as when driving a screw.");
            Muscle(structures, "Triceps brachii", side, Ellipsoid(side, new(2.02f, 12.7f, 0.34f), new(0.23f, 1.05f, 0.22f)), muscleLight,
                "The three-headed muscle on the back of the upper arm and the only one that straightens the elbow. " +
                "It makes up about two thirds of the arm's bulk.");
            Muscle(structures, "Brachioradialis", side, Ellipsoid(side, new(2.3f, 10.3f, -0.2f), new(0.15f, 0.9f, 0.16f)), muscle,
                "The muscle along the thumb side of the forearm. It bends the elbow most strongly with the hand half turned, " +
                "as when lifting a mug.");
            Muscle(structures, "Pectoralis major", side, Ellipsoid(side, new(0.85f, 13.35f, -0.95f), new(0.8f, 0.55f, 0.18f)), muscle,
                "The broad fan-shaped muscle of the chest. It pulls the arm across the body and down, " +
                "and forms the front fold of the armpit.");
            Muscle(structures, "External oblique", side, Ellipsoid(side, new(1.05f, 10.8f, -0.55f), new(0.35f, 1.0f, 0.55f)), muscleLight,
                "The outermost of the flat muscles on the side of the belly. Its fibres run down and forward like hands in " +
                "front pockets; it bends and twists the trunk.");

            Organ(structures, "Lung", side, Ellipsoid(side, new(0.9f, 12.75f, 0.1f), new(0.55f, 1.1f, 0.7f)), Colour.FromBytes(231, 163, 160),
                "The spongy organ of breathing, filling its half of the chest. Air reaches millions of tiny sacs " +
                "where oxygen passes into the blood; the right lung has three lobes, the left only two.");
            // MainScene picks the kidneys by the exact names "Kidney (left)" and "Kidney (right)"
            // to treat them as one group, so this name and the endings from Named must stay in
            // step with it.
            Organ(structures, "Kidney", side, Ellipsoid(side, new(0.6f, 10.55f, 0.65f), new(0.25f, 0.45f, 0.2f)), Colour.FromBytes(142, 59, 48),
                "A bean-shaped organ against the back wall of the abdomen. It filters the blood, about 180 litres " +
                "a day, and makes urine from what is left over.");
        }

        // From here on the side is null, so the sign of X counts directly: positive is the body's
        // left, as for the spleen at 1.15, and negative its right, as for the liver at −0.5.
        Bone(structures, "Sternum", null, Ellipsoid(null, new(0, 13.15f, -0.95f), new(0.2f, 0.9f, 0.09f)),
            "The breastbone, a flat dagger-shaped bone at the front of the chest. The ribs join it through bars of cartilage, " +
            "and its lower tip is the landmark for chest compressions.");
        Muscle(structures, "Rectus abdominis", null, Ellipsoid(null, new(0, 10.85f, -1.0f), new(0.45f, 1.6f, 0.12f)), muscle,
            "The strap muscle running down the front of the belly from the ribs to the pubic bone. Bands of tendon " +
            "cross it and give a lean body its six-pack.");
        // Lies on the left forearm but is passed as unpaired: Side.Left would leave the
        // coordinates alone yet turn the name into "LeftArm (left)". There is no right-hand
        // counterpart.
        Muscle(structures, "LeftArm", null, Ellipsoid(null, new(1.95f, 10.1f, -0.35f), new(0.2f, 0.85f, 0.15f)), muscleLight,
            "The flexor muscles on the front of the left forearm. They bend the wrist and fingers and give the grip its power; " +
            "most of them start from the inner knob of the elbow.");
        Organ(structures, "Heart", null, Ellipsoid(null, new(0.25f, 12.45f, -0.35f), new(0.42f, 0.55f, 0.4f)), Colour.FromBytes(168, 52, 46),
            "The muscular pump between the lungs, tilted so that its apex points down and to the left. " +
            "It beats about a hundred thousand times a day.");
        Organ(structures, "Liver", null, Ellipsoid(null, new(-0.5f, 11.3f, -0.2f), new(0.95f, 0.5f, 0.6f)), Colour.FromBytes(126, 46, 36),
            "The largest gland, under the right dome of the diaphragm. It stores fuel, makes bile and clears " +
            "the blood of many drugs and poisons, and it can regrow after part of it is removed.");
        Organ(structures, "Stomach", null, Ellipsoid(null, new(0.6f, 11.15f, -0.35f), new(0.5f, 0.42f, 0.33f)), Colour.FromBytes(224, 160, 140),
            "The J-shaped bag of the digestive tract under the left ribs. It churns food with acid and enzymes " +
            "for a few hours before passing it on a little at a time.");
        Organ(structures, "Spleen", null, Ellipsoid(null, new(1.15f, 11.4f, 0.45f), new(0.22f, 0.35f, 0.18f)), Colour.FromBytes(125, 45, 76),
            "A soft organ behind the stomach on the left. It filters worn-out red cells from the blood and " +
            "helps fight infection; the body can live without it.");

        // The only report, made once every mesh is built, so progress goes from nothing to
        // complete in one step; MainScene scales it to 0.9 of its own loading bar.
        progress?.Report(1f);
        return new[] { new BodyModel("Male", Groups, structures) };
    }

    /// <summary>
    /// The names must equal the group strings in Bone, Muscle and Organ, since each structure
    /// refers to its group by text alone.
    /// </summary>
    private static readonly GroupModel[] Groups =
    {
        new("Skeletal System", null),
        new("Muscle System", null),
        new("Internal organs", null),
    };

    /// <summary>
    /// Has no member for the midline; a nullable Side carries that case as null. Left and null
    /// place a shape alike and differ only in the name.
    /// </summary>
    private enum Side
    {
        Left,
        Right,
    }

    /// <summary>
    /// Takes no colour, unlike Muscle and Organ, because the bones all share one.
    /// </summary>
    private static void Bone(List<StructureModel> into, string name, Side? side, Mesh mesh, string description) =>
        into.Add(new StructureModel(Named(name, side), StructureKind.Bone, "Skeletal System", "skeleton", bone, description, mesh));

    private static void Muscle(List<StructureModel> into, string name, Side? side, Mesh mesh, Colour colour, string description) =>
        into.Add(new StructureModel(Named(name, side), StructureKind.Muscle, "Muscle System", "superficial", colour, description, mesh));

    private static void Organ(List<StructureModel> into, string name, Side? side, Mesh mesh, Colour colour, string description) =>
        into.Add(new StructureModel(Named(name, side), StructureKind.Organ, "Internal organs", "organs", colour, description, mesh));

    /// <summary>
    /// Gives the two halves of a pair different names, so "Lung" becomes "Lung (left)" and "Lung
    /// (right)"; a null side falls to the last arm and keeps the name.
    /// </summary>
    private static string Named(string name, Side? side) => side switch
    {
        Side.Left => name + " (left)",
        Side.Right => name + " (right)",
        _ => name,
    };

    /// <summary>Left-side coordinates as given; the right side is the mirror image.</summary>
    private static Vector3 Place(Side? side, Vector3 left) => side == Side.Right ? left with { X = -left.X } : left;

    /// <summary>
    /// Mirrors the two end points before the mesh is made, not the finished vertices. Negating X on
    /// vertices would also reverse the winding of the triangles.
    /// </summary>
    private static Mesh Capsule(Side? side, Vector3 from, Vector3 to, float radius) =>
        Primitives.Capsule("capsule", Place(side, from), Place(side, to), radius);

    /// <summary>
    /// Only the centre is mirrored, which is enough because an ellipsoid along the axes is its own
    /// mirror image.
    /// </summary>
    private static Mesh Ellipsoid(Side? side, Vector3 centre, Vector3 radii)
    {
        var unit = Primitives.Ellipsoid("ellipsoid", radii);
        var at = Place(side, centre);
        // Moving the shape changes its positions only; a shift leaves normals, texture coordinates
        // and indices valid, so they are passed on as they are.
        return new Mesh("ellipsoid", unit.Positions.Select(p => p + at).ToArray(), unit.Normals, unit.TexCoords, unit.Indices);
    }

    /// <summary>Six thin hoops stepping down the side of the chest.</summary>
    private static Mesh Ribs(Side side)
    {
        var hoops = new List<Mesh>();
        for (int i = 0; i < 6; i++)
        {
            // Hoops are 4.2 cm apart, from y 13.9 for the first down to 13.9 − 5 × 0.42 = 11.8 for
            // the last.
            float y = 13.9f - i * 0.42f;
            // The chest widens by 0.08 a hoop until the fifth, then stays: reach runs 0.55, 0.63,
            // 0.71, 0.79, 0.87, 0.87.
            float reach = 0.55f + 0.08f * MathF.Min(i, 4);
            // Three capsules make one hoop, from the breastbone round the side to the spine. Each
            // starts where the last one ended, so a changed point must be changed in both or the
            // rib breaks. For the first hoop x goes 0.15, 0.9, 1.0, 0.2, and the front end lies
            // 0.35 lower than the back.
            hoops.Add(Capsule(side, new(0.15f, y - 0.25f, -0.9f), new(reach + 0.35f, y, -0.45f), 0.05f));
            hoops.Add(Capsule(side, new(reach + 0.35f, y, -0.45f), new(reach + 0.45f, y + 0.05f, 0.35f), 0.05f));
            hoops.Add(Capsule(side, new(reach + 0.45f, y + 0.05f, 0.35f), new(0.2f, y + 0.1f, 0.9f), 0.05f));
        }
        // Joins the 18 capsules of a side into one mesh, so the ribs of that side form a single
        // structure with one name and description.
        return Primitives.Merge("ribs", hoops.ToArray());
    }
}
