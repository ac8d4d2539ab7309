using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;
using static Tamblor.Playthrough.Tests.LobbyScene;

namespace Tamblor.Playthrough.Tests;

/// <summary>The steps that every road through the shop takes.</summary>
internal static class ShopSteps
{
    /// <summary>Opens the shop, and closes the offer that its first opening of a lobby visit shows.</summary>
    public static void OpenShop(GameDriver game, string button = "lobby-shop")
    {
        game.Click(button);
        game.WaitUntil(() => Find<AdOfferPopupView>().IsOpen, 10, "the shop's offer");
        game.Click("close");
        game.WaitUntil(() => !Find<AdOfferPopupView>().IsOpen);
    }

    /// <summary>Taps through the reward screen that every purchase ends in.</summary>
    public static void ThroughRewards(GameDriver game)
    {
        // The stand-in's answer and the screen's first frame can take a while on a busy machine.
        var view = Find<VARNELRewardScreenView>();
        game.WaitUntil(() => view.IsOpen, 30, "the rewards");
        TapThrough(game, view);
    }

    /// <summary>
    /// Taps through the reward screen of a purchase whose second click may itself have tapped through it, when the answer came at
    /// once: either it opens, or its rewards have already been handed over.
    /// </summary>
    public static void ThroughRewards(GameDriver game, Func<bool> handedOver)
    {
        var view = Find<VARNELRewardScreenView>();
        game.WaitUntil(() => view.IsOpen || handedOver(), 30, "the rewards");
        TapThrough(game, view);
    }

    public static void CloseAny(GameDriver game)
    {
        if (Widgets.FindAll("close").Any(Widgets.IsClickable))
        {
            game.Click("close");
        }
    }

    /// <summary>A button on the shop's card of a special offer.</summary>
    public static SceneObject OnCard(string productId, string button) =>
        Card(productId).GetAllInChildren<Control>().First(control => control.SceneObject.Name == button).SceneObject;

    /// <summary>The price button of the purchase popup that is open, above any card's of the same name.</summary>
    public static SceneObject PopupPrice(GameDriver game)
    {
        var view = Find<VARNELShopPopupView>();
        game.WaitUntil(() => view.IsOpen && view.Shown is not null, 10, "a purchase popup");
        return view.Shown!.priceButton.SceneObject;
    }

    public static SceneObject Card(string productId) =>
        Scene.FindAll<SpecialOfferShopProduct>().First(card => card.SceneObject.Name == productId).SceneObject;

    private static void TapThrough(GameDriver game, VARNELRewardScreenView view)
    {
        for (var taps = 0; view.IsOpen; taps++)
        {
            // Six boxes of several rewards each, whose screens take a while to come on a busy machine, take many taps.
            Assert.True(taps < 300, "Tapping led nowhere");
            var next = Widgets.FindAll("reward-continue").FirstOrDefault(Widgets.IsClickable)
                ?? Widgets.FindAll("reward-stage").FirstOrDefault(Widgets.IsClickable);
            if (next is not null)
            {
                game.ClickAt(Widgets.CentreOf(next));
            }

            game.Wait(0.3);
        }
    }
}
