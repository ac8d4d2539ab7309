namespace Tamblor.Client.Shell;

/// <summary>Shows the description popup for whoever asks.</summary>
public sealed class DescriptionPopupModule() : RequestedPopupModule<DescriptionPopup, DescriptionPopupData>(DescriptionPopup.SHOW);
