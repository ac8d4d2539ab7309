using Tamblor.Client.Collection;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

/// <summary>The clicks that lead from the main screen to the character screens and the settings.</summary>
internal static class LobbyRoutes
{
    public static void Follow(this GameDriver game, params string[] clicks) => Array.ForEach(clicks, name => game.Reach(game.Named(name)));

    public static void OpenSettings(this GameDriver game, string tab) => game.Follow("icon-menu", "setting-view", "setting-tab-" + tab);

    public static void OpenCharacter(this GameDriver game, Animal animal)
    {
        game.Click("header-characters");
        game.Reach(CardOf(animal).SceneObject);
        game.WaitFor("character-try");
    }

    public static AnimalElementBase CardOf(Animal animal) => Scene.FindAll<AnimalElementBase>().Single(card => card.Data.animal == animal);

    /// <summary>Scrolls to a widget if it is in a list, and clicks it.</summary>
    public static void Reach(this GameDriver game, SceneObject widget)
    {
        game.Step(2);
        if (!Widgets.IsClickable(widget) && widget.GetInParents<ScrollView>() is { HiddenSize.Y: > 0 } list)
        {
            var below = (list.Viewport.WorldRect.Center.Y - Widgets.CentreOf(widget).Y) / Canvas.ScaleFactor;
            list.VerticalNormalizedPosition = Maths.Clamp01(list.VerticalNormalizedPosition - below / list.HiddenSize.Y);
        }

        game.Click(widget);
    }

    /// <summary>A widget that is active, though it may be scrolled out of sight.</summary>
    public static SceneObject Named(this GameDriver game, string name) =>
        Widgets.FindAll(name).FirstOrDefault(Widgets.IsClickable)
        ?? Scene.FindAll<Control>().Find(control => control.SceneObject.Name == name)?.SceneObject
        ?? Scene.FindAll<Label>().Find(label => label.PlainText == name)?.SceneObject
        ?? game.WaitFor(name);
}
