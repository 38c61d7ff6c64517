namespace Tessaline.Content.Model;

/// <summary>How a structure is drawn in the body, whatever its kind.</summary>
public enum StructureLook
{
    /// <summary>Opaque and lit: what most structures are.</summary>
    Solid,

    /// <summary>A thin covering (sheath, fascia, serous sac) drawn see-through with a rim, so what it wraps shows; still pickable.</summary>
    Membrane,

    /// <summary>A faint outline around a whole region that the pointer passes through to what lies inside.</summary>
    Envelope,
}
