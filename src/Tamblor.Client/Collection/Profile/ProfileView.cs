namespace Tamblor.Client.Collection;

/// <summary>The profile menu of the lobby before this one. No component system builds it.</summary>
public sealed class ProfileView : Menu;

/// <summary>The controller of <see cref="ProfileView"/>, which no component system builds, and so has no screen to open.</summary>
public abstract class ProfileViewComponent : ViewComponent<ProfileView>;
