namespace Tessaline.Content.Geometry;

/// <summary>How a swept tube closes at an end.</summary>
public enum CapStyle
{
    /// <summary>A half-ellipsoid dome as long as the mean end radius.</summary>
    Round,

    /// <summary>A flat end with a small rounded rim, so smooth normals still read as an edge.</summary>
    Flat,
}
