namespace Tamblor.Client.UI;

/// <summary>A full-screen view. One is open at a time, under the lobby header's back button, home button and currencies.</summary>
public abstract class Menu : View
{
    /// <summary>Forgets the menus that wait to be reopened.</summary>
    public const string FLUSH_OPENED = "menu-flush-opened";

    public override ViewType Type => ViewType.Menu;

    public override bool ShowBackButton => true;

    public override bool ShowHomeButton => true;

    public override bool ShowCurrency => true;
}
