namespace Dustroad.Engine.Assets;

/// <summary>Hears that its settings are filled, and may correct them. What it throws is a content error.</summary>
public interface IAfterRead
{
    void AfterRead();
}
