namespace Tessaline.Desktop.Tests.EndToEnd;

/// <summary>Replay lines that take the atlas past its first choice, the views panel, onto the male body.</summary>
internal static class AtlasStart
{
    /// <summary>Chooses the male body in the views panel and lets the camera's glide to the whole body end.</summary>
    public static string MaleBody => $"""
        click "Male body view"
        {ReplayWaits.Glide}
        """;
}
