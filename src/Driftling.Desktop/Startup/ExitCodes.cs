namespace Driftling.Desktop.Startup;

/// <summary>The game's exit codes, so scripts can tell one refusal from another.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadOption = 2;
    public const int BadConfig = 3;
    public const int NoDisplay = 4;
    public const int DataFolderInUse = 5;
    public const int DataFolderUnusable = 6;
}
