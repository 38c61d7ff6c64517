using Tessaline.Platform.Scenes;

namespace Tessaline.Shell;

/// <summary>Marks the root of the loading scene; it carries nothing and does nothing.</summary>
public sealed class loadscene : Component;
