namespace Tessaline.Content.Geometry;

/// <summary>The outline of a swept tube's cross-section.</summary>
public enum SectionShape
{
    Ellipse,

    /// <summary>|x/a|^n + |y/b|^n = 1 with the tube's <see cref="SweptTube.Exponent"/>: boxier than an ellipse for n &gt; 2.</summary>
    Superellipse,

    /// <summary>A triangle with rounded corners (tibial and forearm shafts); one corner points along the section's width axis.</summary>
    RoundedTriangle,
}
