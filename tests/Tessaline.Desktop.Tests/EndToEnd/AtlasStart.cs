namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Replay lines that take the atlas past its first choice, the views panel, onto one of the bodies.</summary>
internal static class AtlasStart
{
    /// <summary>Chooses the male body in the views panel and lets the camera's glide to the whole body end.</summary>
    public static string MaleBody => $"""
        click "Male body view"
        {ReplayWaits.Glide}
        """;

    /// <summary>Chooses the female body in the views panel and lets the camera's glide to the whole body end.</summary>
    public static string FemaleBody => $"""
        click "Female body view"
        {ReplayWaits.Glide}
        """;
}
