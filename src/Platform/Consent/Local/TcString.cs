using System.Text;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// Encodes the core segment of an IAB TCF v2.2 TC string for a decision of this local consent
/// manager: all ten purposes consented (accept) or none (refuse), no legitimate interests, no
/// special features, no vendors, no publisher restrictions; created and last updated at the
/// decision day's midnight UTC. The CMP id 2 (the smallest the framework's decoder accepts) and
/// version 1 stand for this local layer.
/// </summary>
public static class TcString
{
    public const int Version = 2;
    public const int CmpId = 2;
    public const int CmpVersion = 1;
    public const int ConsentScreen = 1;
    public const int VendorListVersion = 1;
    public const int PolicyVersion = 4;
    public const int PurposeCount = 10;

    /// <summary>"AA": the country code the framework uses when the publisher's country is not told.</summary>
    public const string PublisherCountryCode = "AA";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";

    /// <param name="purposesConsented">True when the user accepted: purposes 1 to 10 consented.</param>
    /// <param name="decidedAt">When the decision was made; only its UTC day is kept.</param>
    /// <param name="language">Two letters A-Z, the language the form was shown in.</param>
    public static string Encode(bool purposesConsented, DateTimeOffset decidedAt, string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (language.Length != 2 || !language.All(char.IsAsciiLetterUpper))
        {
            throw new ArgumentException("The language must be two upper-case letters.", nameof(language));
        }

        var day = new DateTimeOffset(decidedAt.UtcDateTime.Date, TimeSpan.Zero);
        var deciseconds = day.ToUnixTimeMilliseconds() / 100;
        var bits = new StringBuilder(256);
        Put(bits, Version, 6);
        Put(bits, deciseconds, 36);
        Put(bits, deciseconds, 36);
        Put(bits, CmpId, 12);
        Put(bits, CmpVersion, 12);
        Put(bits, ConsentScreen, 6);
        PutLetters(bits, language);
        Put(bits, VendorListVersion, 12);
        Put(bits, PolicyVersion, 6);
        Put(bits, 1, 1); // service-specific
        Put(bits, 0, 1); // standard texts only
        Put(bits, 0, 12); // special feature opt-ins
        for (var purpose = 1; purpose <= 24; purpose++)
        {
            Put(bits, purposesConsented && purpose <= PurposeCount ? 1 : 0, 1);
        }

        Put(bits, 0, 24); // purposes under legitimate interest
        Put(bits, 0, 1); // purpose one treatment
        PutLetters(bits, PublisherCountryCode);
        PutEmptyVendorField(bits); // vendor consents
        PutEmptyVendorField(bits); // vendor legitimate interests
        Put(bits, 0, 12); // publisher restrictions
        return ToBase64Url(bits);
    }

    private static void PutEmptyVendorField(StringBuilder bits)
    {
        Put(bits, 0, 16); // max vendor id
        Put(bits, 0, 1); // bit field encoding, of zero bits
    }

    private static void PutLetters(StringBuilder bits, string letters)
    {
        foreach (var c in letters)
        {
            Put(bits, c - 'A', 6);
        }
    }

    private static void Put(StringBuilder bits, long value, int width)
    {
        for (var i = width - 1; i >= 0; i--)
        {
            bits.Append(((value >> i) & 1) == 1 ? '1' : '0');
        }
    }

    /// <summary>Six bits a character, after padding to whole 24-bit groups, so no padding characters are needed.</summary>
    private static string ToBase64Url(StringBuilder bits)
    {
        while (bits.Length % 24 != 0)
        {
            bits.Append('0');
        }

        var text = new StringBuilder(bits.Length / 6);
        for (var i = 0; i < bits.Length; i += 6)
        {
            var v = 0;
            for (var j = 0; j < 6; j++)
            {
                v = (v << 1) | (bits[i + j] - '0');
            }

            text.Append(Alphabet[v]);
        }

        return text.ToString();
    }
}
