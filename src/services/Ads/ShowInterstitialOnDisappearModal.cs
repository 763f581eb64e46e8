using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.UI;

namespace Game.Services;

public sealed class ShowInterstitialOnDisappearModal : Behaviour
{
    [Inject]
    private void Bind(AdsManager ads, Modal modal)
    {
        // A unique modal is injected again each time it is shown, but closes once.
        modal.WillDisappear.Remove(ads.ShowInterstitialAd);
        modal.WillDisappear.Add(ads.ShowInterstitialAd);
    }
}
