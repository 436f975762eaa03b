using System.Collections;
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>
/// The shop: pays coins for a rewarded video (any number of times) and, once per profile each, for
/// visiting the game's two social pages. The reward of a visit is credited and saved before the page opens.
/// </summary>
public sealed class _ShopController : Component, IButtonReceiver
{
    /// <summary>How long the player-out screen stands before the visit is settled (scaled seconds).</summary>
    public const float VisitWait = 3f;

    public SceneObject objButtonRewardedVideo = null!, objTextRewardedVideoUpper = null!, objTextRewardedVideoCurrencyReward = null!;
    public SceneObject objButtonFacebook = null!, objTextFacebookUpper = null!, objTextFacebookCurrencyReward = null!;
    public SceneObject objButtonInstagram = null!, objTextInstagramUpper = null!, objTextInstagramCurrencyReward = null!;
    public TextLabel textButtonRewardedVideoCurrencyReward = null!;
    public TextLabel textButtonFacebookCurrencyReward = null!;
    public TextLabel textButtonInstagramCurrencyReward = null!;

    private _AdsController ctrlAds = null!;
    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;

    protected override void OnCreate()
    {
        SceneStart.EndLeftoverPause(Engine);
        ctrlAds = Require<_AdsController>(Tags.AdsController);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
    }

    protected override void OnStart()
    {
        ctrlGeneral.UpdateCurrencyTextOnSceneStart();
        ctrlPanels.HideTransitionScreen();
        textButtonRewardedVideoCurrencyReward.Text = "+" + _AppData.rewardForRewardedVideo + "c";
        textButtonFacebookCurrencyReward.Text = "+" + _AppData.rewardForSocialMedia + "c";
        textButtonInstagramCurrencyReward.Text = "+" + _AppData.rewardForSocialMedia + "c";
        if (_AppData.boolPlatformMACOS) SetActive(false, objButtonRewardedVideo, objTextRewardedVideoUpper, objTextRewardedVideoCurrencyReward);
        // A page visited already pays no more; one whose link is not set is not offered.
        if (ctrlGeneral.boolFacebookVisited || !_AppData.IsSet(_AppData.stringURL_Facebook))
            SetActive(false, objButtonFacebook, objTextFacebookUpper, objTextFacebookCurrencyReward);
        if (ctrlGeneral.boolInstagramVisited || !_AppData.IsSet(_AppData.stringURL_Instagram))
            SetActive(false, objButtonInstagram, objTextInstagramUpper, objTextInstagramCurrencyReward);
        SceneStart.ApplySoundSetting(Engine, ctrlGeneral.boolSound);
    }

    private static void SetActive(bool active, params SceneObject[] objects)
    {
        foreach (var o in objects) o.SetActive(active);
    }

    protected override void OnUpdate()
    {
        // A video or a visit under way takes the press, as its overlay is on top.
        if (Engine.Input.IsActionPressed(GameActions.Back) && !ctrlPanels.BackOutOfTopmost()) SomeButtonTouched(ShopEvents.BackToMenu, 0);
    }

    public void SomeButtonTouched(string stringEvent, int buttonID)
    {
        ctrlResources.PlaySound(ContentNames.Sounds.Click);
        switch (stringEvent)
        {
            case ShopEvents.PlayRewardedVideo:
                ctrlAds.stringWantedAdPlacement = _AdsController.PlacementShop;
                ctrlAds.WantRewardedAd();
                break;
            case ShopEvents.VisitFacebook:
                // A page already paid for pays nothing more, even if its button is pressed again in the same frame.
                if (!ctrlGeneral.boolFacebookVisited) StartSequence("ienVisitingFacebook", ienVisitingFacebook());
                break;
            case ShopEvents.VisitInstagram:
                if (!ctrlGeneral.boolInstagramVisited) StartSequence("ienVisitingInstagram", ienVisitingInstagram());
                break;
            case ShopEvents.BackToMenu:
                ctrlPanels.ShowTransitionScreen(false, "", SceneNames.Lobby);
                break;
        }
    }

    public IEnumerator ienVisitingFacebook() =>
        ienVisiting(AnalyticsEvents.FacebookVisited, () => ctrlGeneral.boolFacebookVisited = true, _AppData.stringURL_Facebook,
            "FACEBOOK VISITED", objButtonFacebook, objTextFacebookUpper, objTextFacebookCurrencyReward);

    public IEnumerator ienVisitingInstagram() =>
        ienVisiting(AnalyticsEvents.InstagramVisited, () => ctrlGeneral.boolInstagramVisited = true, _AppData.stringURL_Instagram,
            "INSTAGRAM VISITED", objButtonInstagram, objTextInstagramUpper, objTextInstagramCurrencyReward);

    /// <summary>
    /// One social page's visit: the reward is credited and saved in the frame the page opens, its card goes once the
    /// player is back. A page that could not be opened pays nothing and keeps its card, so the visit can be tried again.
    /// </summary>
    private IEnumerator ienVisiting(string analyticsEvent, Action markVisited, string url, string header, params SceneObject[] card)
    {
        ctrlPanels.ShowPlayerOutScreen();
        if (!Engine.System.OpenLink(url))
        {
            ctrlPanels.objPlayerOutScreen.SetActive(false);
            ctrlResources.PlaySound(ContentNames.Sounds.Error);
            ctrlPanels.ShowQuickMessage(_PanelsController.Red, 5, "PAGE NOT OPENED", "No web browser could be started. Nothing was paid; try again later.");
            yield break;
        }
        Analytics.Of(Engine).Send(analyticsEvent);
        markVisited();
        ctrlGeneral.Earn(_AppData.rewardForSocialMedia, CoinSource.Rewards);
        ctrlGeneral.SaveBasicData();
        yield return Wait.Seconds(VisitWait);
        SetActive(false, card);
        SettleVisit(header);
    }

    private void SettleVisit(string header)
    {
        ctrlPanels.HidePlayerOutScreen();
        ctrlResources.PlaySound(ContentNames.Sounds.CashRegister);
        ctrlPanels.ShowQuickMessage(_PanelsController.Green, 5, header, "You have been granted " + _AppData.rewardForSocialMedia + " coins!");
    }
}
