using System.ComponentModel;
using System.Diagnostics;
using Tessaline.Platform.Services;

namespace Tessaline.Desktop.Services;

/// <summary>
/// The clipboard through wl-copy on Wayland or xclip on X, and the file manager through xdg-open. Every tool is
/// started with an argument vector, never through a shell, so a path or text cannot become a command; a missing or
/// failing tool is answered with a sentence for the share panel.
/// </summary>
public sealed class DesktopShare : IShareService
{
    /// <summary>
    /// How long the frame waits for a tool's verdict before taking it to be working: the clipboard tools stay behind
    /// to serve the clipboard, and a file manager may never return; half a second is a pause, not a freeze.
    /// </summary>
    private static readonly TimeSpan settle = TimeSpan.FromSeconds(0.5);

    private readonly Func<string, string?> environment;

    /// <param name="environment">Reads an environment variable (WAYLAND_DISPLAY); null or empty when unset.</param>
    public DesktopShare(Func<string, string?> environment) => this.environment = environment;

    /// <summary>A tool's program, its arguments and what it reads on its standard input.</summary>
    internal sealed record Command(string Program, IReadOnlyList<string> Arguments, byte[]? Input = null)
    {
        public ProcessStartInfo StartInfo()
        {
            var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardInput = Input is not null };
            foreach (var argument in Arguments) start.ArgumentList.Add(argument);
            return start;
        }
    }

    public string? CopyFile(string path, string type)
    {
        if (!Wayland) return Run(Xclip(type, "-i", path), "copy the picture");
        // wl-copy takes what it copies on its input.
        var content = ReadFile(path);
        return content is null ? $"Cannot copy the picture: {path} cannot be read" : Run(WlCopy(type, content), "copy the picture");
    }

    public string? CopyText(string text)
    {
        var input = System.Text.Encoding.UTF8.GetBytes(text);
        return Run(Wayland ? WlCopy("text/plain", input) : Xclip("text/plain") with { Input = input }, "copy the text");
    }

    public string? OpenFolder(string folder) => Run(FolderInFileManager(folder), "open the folder");

    private bool Wayland => !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>xclip onto the clipboard (not the primary selection) as <paramref name="type"/>, with <paramref name="more"/> arguments.</summary>
    internal static Command Xclip(string type, params string[] more) =>
        new("xclip", new[] { "-selection", "clipboard", "-t", type }.Concat(more).ToArray());

    internal static Command WlCopy(string type, byte[] content) => new("wl-copy", new[] { "--type", type }, content);

    internal static Command FolderInFileManager(string folder) => new("xdg-open", new[] { folder });

    /// <summary>Runs <paramref name="command"/>; null when it started and did not fail within a moment.</summary>
    internal static string? Run(Command command, string purpose)
    {
        Process process;
        try
        {
            process = Process.Start(command.StartInfo())!;
        }
        catch (Win32Exception)
        {
            return $"Cannot {purpose}: {command.Program} is not installed";
        }
        using (process)
        {
            try
            {
                if (command.Input is { } input)
                {
                    process.StandardInput.BaseStream.Write(input);
                    process.StandardInput.Close();
                }
            }
            catch (IOException)
            {
                // The tool ended before reading everything; its exit code tells why.
            }
            if (!process.WaitForExit(settle) || process.ExitCode == 0) return null;
            return $"Cannot {purpose}: {command.Program} failed (exit code {process.ExitCode})";
        }
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
