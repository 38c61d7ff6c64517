namespace Tessaline.Desktop;

/// <summary>The command line is wrong; the message is one line naming the option. The application exits with code 2.</summary>
public sealed class CommandLineException(string message) : Exception(message)
{
    public const int EXIT_CODE = 2;
}
