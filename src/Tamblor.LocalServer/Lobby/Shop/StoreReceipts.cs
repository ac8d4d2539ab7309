using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The receipts of the local store. The store signs each purchase with a key that only this server knows, so the lobby grants
/// nothing for a receipt that it did not issue; that each is granted once is the account store's business.
/// </summary>
internal sealed class StoreReceipts
{
    private const string KeyFile = "store-receipts.key";
    private const int KeyBytes = 32;

    private static readonly ConcurrentDictionary<string, byte[]> keys = new(StringComparer.Ordinal);

    private readonly byte[] key;

    public StoreReceipts(string dataFolder) => key = keys.GetOrAdd(Path.GetFullPath(Path.Combine(dataFolder, KeyFile)), ReadOrCreate);

    /// <summary>A new purchase of the store product <paramref name="productId"/>.</summary>
    public (string Transaction, string Receipt) Issue(string productId)
    {
        var transaction = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new Claim(transaction, productId)));
        return (transaction, $"{Base64Url(body)}.{Base64Url(HMACSHA256.HashData(key, body))}");
    }

    /// <summary>The transaction that <paramref name="receipt"/> proves, when this store signed it for <paramref name="productId"/>.</summary>
    public string? Verify(string receipt, string productId)
    {
        var parts = receipt.Split('.');
        if (parts.Length != 2 || FromBase64Url(parts[0]) is not { } body || FromBase64Url(parts[1]) is not { } signature)
        {
            return null;
        }

        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(key, body), signature))
        {
            return null;
        }

        try
        {
            var claim = JsonConvert.DeserializeObject<Claim>(Encoding.UTF8.GetString(body));
            return claim is { Transaction.Length: > 0 } && string.Equals(claim.Product, productId, StringComparison.OrdinalIgnoreCase)
                ? claim.Transaction
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static byte[] ReadOrCreate(string path)
    {
        PrivateFile.Create(path);
        var existing = File.ReadAllBytes(path);
        if (existing.Length == KeyBytes)
        {
            return existing;
        }

        var fresh = RandomNumberGenerator.GetBytes(KeyBytes);
        File.WriteAllBytes(path, fresh);
        return fresh;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(string text)
    {
        var padded = text.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - padded.Length % 4) % 4);
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private sealed record Claim(string Transaction, string Product);
}
