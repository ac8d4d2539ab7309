namespace Tamblor.Client.Shop;

/// <summary>The edition's purchase popups, which the lobby opens.</summary>
public sealed class VARNELShopPopupView : ShopPopupView;
