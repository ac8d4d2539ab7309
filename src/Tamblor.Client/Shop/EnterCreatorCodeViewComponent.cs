namespace Tamblor.Client.Shop;

/// <summary>Opens the creator code screen for whoever asks for a code, and hands the code to the one who asked last.</summary>
public sealed class EnterCreatorCodeViewComponent : ViewComponent<EnterCreatorCodeView>
{
    protected override void OnCreatedView(EnterCreatorCodeView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<Action<string>>(EventConstants.CreatorCode.ENTER, callback =>
        {
            if (!view.IsOpen)
            {
                OpenView();
            }

            view.Display(callback);
        });
    }
}
