namespace Tamblor.Client.Shop;

/// <summary>Which set of a mega offer its popup opens on.</summary>
public readonly record struct MegaOfferPopupData(MegaOfferElement element, int viewIndex);
