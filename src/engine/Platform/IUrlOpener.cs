namespace Dustroad.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>Shows a web page outside the game. An opener that cannot says so in the log.</summary>
    void Open(string url);
}
