namespace Tamblor.Client.Shop;

/// <summary>Which set of a mega offer its popup opens on.</summary>
public sealed record MegaOfferPopupData(MegaOfferElement element, int viewIndex);
