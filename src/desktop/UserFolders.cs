namespace Dustroad.Desktop;

public static class UserFolders
{
    /// <summary>
    /// Under ~/.local/share on Linux, ~/Library/Application Support on macOS and %LOCALAPPDATA% on Windows.
    /// </summary>
    public static string Data(string application) => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);
}
