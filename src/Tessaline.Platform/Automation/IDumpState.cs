namespace Tessaline.Platform.Automation;

/// <summary>
/// An engine component that writes its own values into a scene dump (labels their text, renderers their
/// material, cameras their projection). The application's components are dumped from their public fields instead.
/// </summary>
public interface IDumpState
{
    /// <summary>Writes this component's own members into its object of the dump.</summary>
    void WriteState(DumpWriter writer);
}
