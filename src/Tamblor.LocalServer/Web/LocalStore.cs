using Newtonsoft.Json;
using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Web;

/// <summary>
/// The store that sells gems for money, in place of a phone's. It quotes its products in the buyer's currency and signs a
/// receipt for each purchase, which the lobby checks before it grants anything. No money changes hands.
/// </summary>
internal static class LocalStore
{
    private const string Route = "/tamblor/store/v1";
    private const string Dollars = "USD";
    private const decimal CentsPerDollar = 100;
    private const decimal Cent = 0.01m;

    // Currencies that have no cents.
    private static readonly string[] WholeCurrencies = ["JPY"];

    public static void MapRoutes(IEndpointRouteBuilder routes, string dataFolder)
    {
        var table = Tables.Read<ShopTable>("shop").Store;
        var receipts = new StoreReceipts(dataFolder);
        WebApi.Map(routes, $"{Route}/products", request => Quote(table, request.Query["currency"].ToString()));
        routes.MapPost($"{Route}/purchases", context =>
        {
            var product = context.Request.Query["product"].ToString();
            if (!table.Cents.Keys.Contains(product, StringComparer.OrdinalIgnoreCase))
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }

            var (transaction, receipt) = receipts.Issue(product);
            context.Response.ContentType = "application/json; charset=utf-8";
            return context.Response.WriteAsync(JsonConvert.SerializeObject(new { transaction, receipt }));
        });
    }

    /// <summary>Every product in the asked currency, or in dollars when the store does not take it.</summary>
    private static object Quote(StoreTable table, string wish)
    {
        var currency = table.Rates.Keys.FirstOrDefault(code => string.Equals(code, wish, StringComparison.OrdinalIgnoreCase)) ?? Dollars;
        var rate = table.Rates[currency];
        return table.Cents.Select(product => new
        {
            id = product.Key,
            price = Tidy(product.Value / CentsPerDollar * rate, WholeCurrencies.Contains(currency)),
            currency,
        }).ToArray();
    }

    // Shops like prices that end in 99.
    private static decimal Tidy(decimal price, bool whole) => whole ? Math.Max(1, Math.Round(price)) : Math.Max(1, Math.Round(price)) - Cent;
}
