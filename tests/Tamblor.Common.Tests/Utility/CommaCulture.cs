using System.Globalization;

namespace Tamblor.Common.Tests;

/// <summary>Runs a check on a machine whose numbers are written with a decimal comma, as a German player's are.</summary>
internal static class CommaCulture
{
    public static T Run<T>(Func<T> check)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            return check();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    public static void Run(Action check) => Run(() =>
    {
        check();
        return true;
    });
}
