/*
 * Holds only compile-time strings, which other assemblies copy in when they are built, so changing
 * one means rebuilding its users too.
 */
namespace Quillory.Scripts;

/// <summary>The names of the maker-account screens, apart from the game's own catalogue.</summary>
public static class EventConstants
{
    public static class QYAuth
    {
        public const string ACCOUNTS = "qy-auth-accounts";
        public const string LOGIN = "qy-auth-login";
        public const string LINK = "qy-auth-link";
        public const string CANCEL = "qy-auth-cancel";
        public const string REGISTER = "qy-auth-register";
        public const string SHOULD_SHOW_LOGIN = "qy-auth-should-show-login";
    }

    /// <summary>
    /// The qy-dialog- prefix keeps these values distinct from the qy-auth- ones wherever both are
    /// used as keys together.
    /// </summary>
    public static class QYDialog
    {
        public const string SHOW = "qy-dialog-show";
        public const string CLOSE = "qy-dialog-close";
    }
}
