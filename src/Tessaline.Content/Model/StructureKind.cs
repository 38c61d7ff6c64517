namespace Tessaline.Content.Model;

/// <summary>What a structure is; it decides its look (muscles striated, bones ivory) and its default layer.</summary>
public enum StructureKind
{
    Skin,
    Bone,
    Cartilage,
    Muscle,
    Tendon,
    Ligament,
    Organ,
    Vessel,
    Nerve,
}
