using Tamblor.Client.Rewards;

namespace Tamblor.Testing;

/// <summary>Choosing an event in the selector, by clicks, as a player does.</summary>
public static class EventPicking
{
    /// <summary>Opens the selector from the lobby, picks the event and returns once the selector has closed.</summary>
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
        var tile = Tile(eventId).SceneObject;
        if (!Widgets.IsClickable(tile) && tile.GetInParents<ScrollView>() is { HiddenSize.X: > 0 } row)
        {
            float right = (Widgets.CentreOf(tile).X - row.Viewport.WorldRect.Center.X) / Canvas.ScaleFactor;
            row.HorizontalNormalizedPosition = Maths.Clamp01(row.HorizontalNormalizedPosition + right / row.HiddenSize.X);
            game.Step(2);
        }

        return tile;
    }

    private static GameEventElement Tile(string eventId) =>
        Scene.FindAll<GameEventElement>().Single(element => element.currentData.eventId == eventId);
}
