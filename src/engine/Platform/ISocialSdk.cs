namespace Dustroad.Engine.Platform;

public interface ISocialSdk
{
    /// <summary>To be called once in a process.</summary>
    void Initialize();
}
