using Tamblor.Client.Rewards;

namespace Tamblor.Testing;

/// <summary>The lobby's events, picked as a player picks them.</summary>
public static class EventPicking
{
    /// <summary>Opens the selector, scrolls the row of events until the event is in view and clicks it, and waits for the choice.</summary>
    public static void PickEvent(this GameDriver game, string eventId)
    {
        game.Click("game-event");
        game.Click(Reveal(game, eventId));
        game.WaitUntil(() => Scene.Find<GameEventSelectorView>(includeInactive: true) is { IsOpen: false });
    }

    /// <summary>Scrolls the row of events until the tile is in view, and returns it.</summary>
    public static SceneObject Reveal(GameDriver game, string eventId)
    {
        game.Step(2);
        var tile = Scene.FindAll<GameEventElement>().Single(element => element.currentData.eventId == eventId).SceneObject;
        if (!Widgets.IsClickable(tile) && tile.GetInParents<ScrollView>() is { HiddenSize.X: > 0 } row)
        {
            float right = (Widgets.CentreOf(tile).X - row.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
            row.HorizontalNormalizedPosition = Maths.Clamp01(row.HorizontalNormalizedPosition + right / row.HiddenSize.X);
            game.Step(2);
        }

        return tile;
    }
}
