using Tamblor.Client.Collection;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

/// <summary>The clicks that lead from the main screen to the character screens and the settings.</summary>
internal static class LobbyRoutes
{
    public static void OpenSettings(this GameDriver game, string tab) => game.Follow("icon-menu", "setting-view", "setting-tab-" + tab);

    public static void OpenCharacter(this GameDriver game, Animal animal)
    {
        game.Click("header-characters");
        game.Reach(CardOf(animal).SceneObject);
        game.WaitFor("select");
    }

    public static AnimalElementBase CardOf(Animal animal) => Scene.FindAll<AnimalElementBase>().Single(card => card.Data.animal == animal);
}
