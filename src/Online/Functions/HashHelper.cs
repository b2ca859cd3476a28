/*
 * Computes a request's hash by scrambling the inputs according to their position, adding the salt,
 * arranging everything by a sort table and hashing the joined text with SHA-256.
 */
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
        // Parity counts from zero: inputs 0 and 2 are reversed, input 1 has its case swapped.
        // Inserting an input changes how all later ones are treated.
        var scrambled = inputs.Select((input, i) => i % 2 == 0 ? Reversed(input) : ReverseCase(input));
        var text = string.Concat(ReOrder([.. scrambled, settings.Salt], settings.Sort, settings.Pad));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Reverses the text's UTF-16 units, one by one.</summary>
    static string Reversed(string text) => string.Create(text.Length, text, (reversed, original) =>
    {
        original.CopyTo(reversed);
        reversed.Reverse();
    });

    static string ReverseCase(string text) =>
        new(Array.ConvertAll(text.ToCharArray(), c => char.IsLower(c) ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c)));

    /// <summary>
    /// Table 2, 0, 3, 1 with three entries yields entry 2, entry 0, the pad, entry 1. An index
    /// absent from the table drops its entry silently.
    /// </summary>
    static IEnumerable<string> ReOrder(List<string> list, int[] table, string pad) =>
        list.Count <= table.Length
            ? table.Select(index => index < list.Count ? list[index] : pad)
            : throw new ArgumentException("Not enough sort values");
}
