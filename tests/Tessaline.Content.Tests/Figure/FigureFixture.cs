using Tessaline.Content.Figure;
using Tessaline.Content.Landmarks;

namespace Tessaline.Content.Tests.Figure;

/// <summary>The male figure, built once for all the figure tests.</summary>
public sealed class FigureFixture
{
    public AnimatedFigure Figure { get; } = AnimatedFigure.Build(BodyLandmarks.Male);
}
