namespace Dustroad.Engine.Assets;

/// <summary>Hears that its settings are filled, and may correct them or throw a <see cref="ContentException"/>.</summary>
public interface IAfterRead
{
    void AfterRead();
}
