namespace Tamblor.Client.MapMaker;

/// <summary>The map list of the first editor, without the currency bar. Nothing builds it.</summary>
public sealed class MapMakerListView : Menu
{
    public override string Name => "header-map-maker".ToLsTag();

    public override bool ShowCurrency => false;
}

/// <summary>The menu of the first editor. Nothing builds it.</summary>
public sealed class MapMakerMenuView : View;
