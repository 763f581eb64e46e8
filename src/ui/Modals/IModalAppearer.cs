namespace Game.UI;

/// <summary>Animates a modal in or out, and calls the handler when the animation ends.</summary>
public interface IModalAppearer
{
    void Appear(Action completeHandler);

    void Disappear(Action completeHandler);
}
