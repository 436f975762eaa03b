/*
 * Checks which lobby and shop objects each edition shows, and that the paintshop and shop opening
 * events are logged once until a relaunch. Every test boots its own game, and the outcome is read
 * from active flags or from the event log. The class belongs to a named xUnit collection, so it
 * does not run in parallel with other classes of that collection.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Shop;
using static EcoMetro.Game.Tests.Depot.DepotGame;

namespace EcoMetro.Game.Tests.Depot;

/// <summary>Edition differences and the once-per-launch events, which live in class-wide values.</summary>
[Collection(EditionCollection.Name)]
public sealed class DepotEditionTests
{
    [Theory]
    [InlineData(Edition.GooglePlay, true, true)]
    [InlineData(Edition.IOS, true, false)]
    [InlineData(Edition.MacOS, true, true)]
    [InlineData(Edition.Steam, false, true)]
    public void The_depot_hides_the_shop_on_steam_and_the_exit_on_ios(Edition edition, bool shop, bool exit)
    {
        using var game = StartLobby(options: new GameOptions { Edition = edition, Seed = 1 });
        var lobby = game.Lobby();
        Assert.Equal(shop, lobby.objButtonGameShop.ActiveSelf);
        Assert.Equal(shop, lobby.objTextGameShop.ActiveSelf);
        Assert.Equal(exit, lobby.objButtonExit.ActiveSelf);
    }

    [Theory]
    [InlineData(Edition.GooglePlay, true)]
    [InlineData(Edition.MacOS, false)]
    public void The_shop_offers_the_video_except_on_macos(Edition edition, bool video)
    {
        // Starts straight in the shop instead of going through StartLobby, with two frames to set
        // the scene up before its controller is looked up.
        using var game = new TestGame(new GameOptions { Edition = edition, Seed = 1 });
        game.Start(SceneNames.Shop).Frames(2);
        var shop = game.Tagged<_ShopController>(Tags.SceneControllers);
        Assert.Equal(video, shop.objButtonRewardedVideo.ActiveSelf);
        Assert.Equal(video, shop.objTextRewardedVideoUpper.ActiveSelf);
        Assert.Equal(video, shop.objTextRewardedVideoCurrencyReward.ActiveSelf);
        Assert.True(shop.objButtonFacebook.ActiveSelf);
    }

    [Fact]
    public void The_paintshop_and_shop_events_go_out_once_per_launch()
    {
        using var game = StartLobby();
        game.Lobby().SomeButtonTouched("OnMouseDown_Paintshop", 0);
        game.Lobby().SomeButtonTouched("OnMouseDown_ChooseLine", 0);
        game.Lobby().SomeButtonTouched("OnMouseDown_Paintshop", 0);
        game.Lobby().SomeButtonTouched("OnMouseDown_GameShop", 0);
        Assert.True(game.RunUntilScene(SceneNames.Shop, 3));
        game.Frames(15).Tap(Platform.Key.Escape);
        Assert.True(game.RunUntilScene(SceneNames.Lobby, 3));
        game.Frames(15).Lobby().SomeButtonTouched("OnMouseDown_GameShop", 0);
        // Two touches of each button leave one event each, in order of first opening, so coming
        // back from the shop scene does not reset the memory.
        Assert.Equal(["2020_PaintshopOpened", "2020_GameShopOpened"], game.Events());

        // The list afterwards holds just the new paintshop event, so Relaunch clears both the
        // once-only memory and the logged events.
        game.Relaunch().Start(SceneNames.Lobby).Frames(2);
        game.Lobby().SomeButtonTouched("OnMouseDown_Paintshop", 0);
        Assert.Equal(["2020_PaintshopOpened"], game.Events());
    }
}
