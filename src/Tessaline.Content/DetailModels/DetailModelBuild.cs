using Tessaline.Content.Model;
using Tessaline.Platform.Mathematics;

namespace Tessaline.Content.DetailModels;

/// <summary>
/// A generated detail model: the body model (root group, sub-groups, one structure per part) and, per part name, the
/// material it is drawn with (shared by the parts the atlas keys together) and the colour its cut faces take.
/// </summary>
public sealed record DetailModelBuild(
    BodyModel Model,
    IReadOnlyDictionary<string, string> Materials,
    IReadOnlyDictionary<string, Colour> CutColours);
