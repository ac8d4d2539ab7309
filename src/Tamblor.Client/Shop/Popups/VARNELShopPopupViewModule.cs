namespace Tamblor.Client.Shop;

/// <summary>The module of the edition's purchase popups, which the lobby loads.</summary>
public sealed class VARNELShopPopupViewModule : ShopPopupViewModule<VARNELShopPopupView>;
