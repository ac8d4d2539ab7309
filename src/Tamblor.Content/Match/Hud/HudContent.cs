using Tamblor.Client.Match;

namespace Tamblor.Content.Match;

/// <summary>The templates of an online match's HUD that are made by key.</summary>
public static class HudContent
{
    public static void Register()
    {
        EffectCatalog.Add(PlayerEventText.EffectKey, OverheadWidgets.EventText);
        AssetCatalog.RegisterTemplate(BuffTextElement.TemplateKey, OverheadWidgets.BuffText);
        AssetCatalog.RegisterTemplate<VARNELGameOverView>(GameOverScreen.Build);
        AssetCatalog.RegisterTemplate(BuffElement.TemplateKey, HudWidgets.Buff);
    }
}
