namespace Tamblor.Client.Rewards;

/// <summary>The season pass screen of the lobby before this one. No component system builds it.</summary>
public sealed class ZephorPassView : Menu
{
    public override string Name => "menu-zephor-pass".ToLsTag();
}

/// <summary>The information panel of <see cref="ZephorPassView"/>.</summary>
public sealed class ZephorPassInfoText : CanvasBehaviour;

/// <summary>The pass purchase popup of the lobby before this one, over the currency bar. No component system builds it.</summary>
public sealed class BuyZephorPassView : Popup
{
    public override bool ShowCurrency => true;
}

/// <summary>The controller of <see cref="ZephorPassView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class ZephorPassViewComponent : ViewComponent<ZephorPassView>;

/// <summary>The controller of <see cref="BuyZephorPassView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class BuyZephorPassViewComponent : ViewComponent<BuyZephorPassView>;
