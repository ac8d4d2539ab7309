using Tamblor.Client.UI;
using Tamblor.Content.UI;

namespace Tamblor.Playthrough.Tests;

/// <summary>One page of widgets, or one popup, over whatever the game is showing.</summary>
internal sealed class Gallery(GameDriver game, string screenshot)
{
    private View? shown;

    /// <summary>A copy of the template that is registered for a type.</summary>
    public static SceneObject Make<T>() where T : class => AssetCatalog.FindTemplate<T>()!.Instantiate();

    public SceneObject Show(string title, Func<SceneObject> content) => Open(
        new Template<GalleryPage>(() => Kit.Page("<b>" + title, CanvasOrder.Popup, content()).With(new GalleryPage())).Create())
            .SceneObject;

    public T Open<T>() where T : View => Open(Make<T>().Require<T>());

    public void Photograph()
    {
        game.Wait(1.6);
        game.StepDrawn(3);
        game.Screenshot(screenshot);
    }

    public void Close()
    {
        shown?.Unload();
        shown?.SceneObject.Destroy();
        game.Step();
    }

    private T Open<T>(T view) where T : View
    {
        shown = view;
        view.Open();
        game.Step();
        return view;
    }

    private sealed class GalleryPage : View;
}
