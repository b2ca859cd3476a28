using System.Security.Cryptography;
using System.Text;
using Ringfall.Online.Settings;

namespace Ringfall.Online.Functions;

/// <summary>The integrity hash of a function request.</summary>
public static class HashHelper
{
    public static HashObject CreateHashObject(List<string> inputs, RequestHashSettings settings) => new(GetHash(inputs, settings), inputs);

    public static string GetHash(IEnumerable<string> inputs, RequestHashSettings settings)
    {
        var scrambled = inputs.Select((input, i) => i % 2 == 0 ? string.Concat(input.Reverse()) : ReverseCase(input));
        var text = string.Concat(ReOrder([.. scrambled, settings.Salt], settings.Sort, settings.Pad));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    static string ReverseCase(string text) =>
        new(Array.ConvertAll(text.ToCharArray(), c => char.IsLower(c) ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c)));

    static IEnumerable<string> ReOrder(List<string> list, int[] table, string pad) =>
        list.Count <= table.Length
            ? table.Select(index => index < list.Count ? list[index] : pad)
            : throw new ArgumentException("Not enough sort values");
}
