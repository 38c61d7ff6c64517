using Tessaline.Content.Cataloguing;
using Tessaline.Content.Geometry;
using Tessaline.Content.Landmarks;
using Tessaline.Content.Model;
using Tessaline.Content.Organs;

namespace Tessaline.Content.Skin;

/// <summary>
/// "LeftArm": the surface of the whole left upper limb, one structure the camera can be sent to. It is the skin's
/// arm volume on the body's left side.
/// </summary>
public sealed class LeftArmGenerator : CatalogueFamily
{
    public const int BUDGET = 3_500;

    public override string Name => "left-arm";

    public override int Version => 1;

    protected override StructureKind Kind => StructureKind.Skin;

    public override bool Serves(string id) => id == "left_arm";

    // The skin builds the right arm; the body's left is its mirror.
    protected override MeshBuilder Shape(CatalogueEntry entry, BodyLandmarks body) =>
        SdfMesher.MeshWithin(SkinGenerator.Arm(body, body.IsFemale ? 1.12f : 1f), 0.09f, BUDGET).MirroredX();
}
