/*
 * Turns a good file into a mutant that depends only on the original bytes and the seed, so a
 * failing seed can be made again. Mutate copies the bytes into a list and lets MutateOnce change
 * that list one to four times, each change working on the result of the one before. All choices
 * are drawn in sequence from one Random, so adding a case, a token or a draw changes what existing
 * seeds produce.
 */
using System.Text;

namespace ArenaSaga.InputFuzz;

/// <summary>Makes a damaged copy of a JSON file from a seed: bytes flipped, spans cut or doubled, and tokens that have broken readers before.</summary>
internal static class JsonMutator
{
    private static readonly byte[][] s_tokens =
    [
        .. new[]
        {
            "\"\\ud800\"", "\"\\udc00\\ud800\"", "\"\\u001b[2J\\nforged\"", "\"\u001b\"", "-", "1e999", "-2147483649", "2147483648", "0.5",
            "null", "true", "[]", "{}", "\"\"", ",", ":", "\"", "\\", "}", "]", "{\"a\":", "[[[[[[[[", "\uFEFF", "NaN", "\"\\u0000\"",
        }.Select(Encoding.UTF8.GetBytes),
        [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xEF, 0xBB, 0xBF], [0xE2, 0x82],
    ];

    public static byte[] Mutate(byte[] original, int seed)
    {
        var random = new Random(seed);
        var file = new List<byte>(original);
        int count = 1 + random.Next(4);
        for (int i = 0; i < count; i++)
        {
            MutateOnce(file, random);
        }

        return [.. file];
    }

    private static void MutateOnce(List<byte> file, Random random)
    {
        // An earlier change may have emptied the file; index 0 is then still valid for inserts and
        // for removing zero bytes.
        int at = file.Count == 0 ? 0 : random.Next(file.Count);
        switch (random.Next(9))
        {
            // On an empty file this falls to default, which also takes 7 and 8, so a token is
            // inserted instead.
            case 0 when file.Count > 0:
                file[at] = (byte)random.Next(256);
                break;
            case 1:
                file.RemoveRange(at, System.Math.Min(file.Count - at, 1 + random.Next(32)));
                break;
            case 2:
                int length = System.Math.Min(file.Count - at, 1 + random.Next(64));
                // GetRange returns a copy, so the list can be inserted into itself: abcdef with at
                // 2 and length 3 becomes abcdecdef.
                file.InsertRange(at, file.GetRange(at, length));
                break;
            case 3:
                file.RemoveRange(at, file.Count - at);
                break;
            case 4:
                file.InsertRange(at, Repeated(random.Next(2) == 0 ? (byte)'[' : (byte)'{', 10 + random.Next(5000)));
                break;
            case 5:
                file.InsertRange(at, Repeated((byte)"a\u001bz9\n"[random.Next(5)], 1 + random.Next(400_000)));
                break;
            case 6:
                ReplaceValue(file, random);
                break;
            default:
                file.InsertRange(at, s_tokens[random.Next(s_tokens.Length)]);
                break;
        }
    }

    /// <summary>Puts a telling token where a value stood: after a colon, up to the next comma or closing bracket.</summary>
    private static void ReplaceValue(List<byte> file, Random random)
    {
        // The search runs from a random place to the end only; with no colon there the file stays
        // as it is.
        int colon = file.IndexOf((byte)':', file.Count == 0 ? 0 : random.Next(file.Count));
        if (colon < 0)
        {
            return;
        }

        int end = colon + 1;
        int depth = 0;
        bool inText = false;
        // Commas and brackets inside text or a nested value do not end the scan: in
        // {"a":[1,2],"b":3} the first colon's value is [1,2], and the token null gives
        // {"a":null,"b":3}.
        while (end < file.Count && (inText || depth > 0 || file[end] is not ((byte)',' or (byte)'}' or (byte)']')))
        {
            byte b = file[end];
            if (b == '"' && file[end - 1] != '\\')
            {
                inText = !inText;
            }
            else if (!inText && b is (byte)'[' or (byte)'{')
            {
                depth++;
            }
            else if (!inText && b is (byte)']' or (byte)'}')
            {
                depth--;
            }

            end++;
        }

        file.RemoveRange(colon + 1, end - colon - 1);
        file.InsertRange(colon + 1, s_tokens[random.Next(s_tokens.Length)]);
    }

    private static byte[] Repeated(byte value, int count)
    {
        var bytes = new byte[count];
        Array.Fill(bytes, value);
        return bytes;
    }
}
