using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Online;

/// <summary>
/// Fresh, plausible names for the bots at the table: mostly a Vietnamese nickname (surname, then given name,
/// lower-case and unaccented), sometimes an English first and last name, now and then with a number, and
/// some plain "user" names with four digits. Every draw comes from the shared generator, in a fixed order.
/// </summary>
public static class NameGenerator
{
    static readonly string[] vnFirst =
    {
        "an", "anh", "bao", "bach", "binh", "bih", "dug", "dung", "danh", "duong", "duog", "duc", "dai", "dat", "duy",
        "cong", "chung", "cuong", "cuog", "cuc", "chuong", "chuog", "chau", "gia", "huong", "ha", "hoa", "hiep", "hai",
        "hung", "hoang", "huy", "huyen", "khai", "khang", "khanh", "khoa", "khoi", "kien", "khuong", "kim", "lam", "long",
        "loc", "lan", "linh", "loan", "minh", "mai", "nga", "ngan", "nam", "nghia", "ngoc", "nguyen", "nhan", "nhu", "phi",
        "phong", "phuc", "phuong", "phuog", "quan", "quang", "quoc", "quyen", "tam", "thai", "thanh", "thien", "thuan",
        "thinh", "trung", "tuan", "tam", "tung", "trang", "trinh", "tuyen", "son", "van", "viet", "vinh", "vu", "uy",
        "uyen", "yen", "suzu", "nhoc", "baby",
    };

    static readonly string[] vnLast =
    {
        "bui", "cao", "chau", "che", "dan", "dam", "dao", "dien", "dinh", "doan", "dong", "dog", "dang", "do", "duong",
        "duog", "hoang", "gia", "ho", "huynh", "kha", "khuong", "khuog", "kieu", "kim", "lam", "luc", "phung", "phug",
        "le", "ly", "ngo", "nguyen", "pham", "phan", "tran", "vu", "vo", "truong", "truog", "kute", "pro", "cute",
    };

    static readonly string[] enFirst =
    {
        "mary", "patricia", "linda", "barbara", "elizabeth", "jennifer", "maria", "susan", "margaret", "dorothy", "lisa",
        "nancy", "karen", "betty", "helen", "sandra", "donna", "carol", "ruth", "sharon", "michelle", "laura", "sarah",
        "kimberly", "deborah", "jessica", "shirley", "cynthia", "angela", "melissa", "brenda", "amy", "anna", "rebecca",
        "virginia", "kathleen", "pamela", "martha", "debra", "amanda", "michael", "william", "david", "richard", "charles",
        "joseph", "thomas", "christopher", "daniel", "paul", "mark", "donald", "george", "kenneth", "steven", "edward",
        "brian", "ronald", "anthony", "kevin", "jason", "matthew", "gary", "timothy", "jose", "larry", "jeffrey", "frank",
        "scott", "eric", "stephen", "andrew", "raymond", "gregory", "joshua", "jerry", "dennis", "walter", "patrick",
        "peter", "harold", "douglas", "henry", "carl", "arthur", "ryan", "roger", "joe", "juan", "jack", "lbert",
    };

    static readonly string[] enLast =
    {
        "smith", "johnson", "williams", "jones", "brown", "davis", "miller", "wilson", "moore", "taylor", "anderson",
        "thomas", "jackson", "white", "harris", "martin", "thompson", "garcia", "martinez", "robinson", "clark",
        "rodriguez", "lewis", "lee", "walker", "hall", "allen", "young", "hernandez", "king", "wright", "lopez", "hill",
        "scott", "green", "adams", "baker", "gonzalez", "nelson", "carter", "mitchell", "perez",
    };

    static readonly string[] middle = { "-", "_", " " };

    /// <summary>Draws names until one is between <paramref name="minLength"/> and <paramref name="maxLength"/> characters long.</summary>
    public static string GetRandomName(int minLength, int maxLength)
    {
        // a window no name can fit would draw for ever: the plain "user" names (8 characters) always end it
        if (minLength > maxLength || maxLength < 1) return UserName();
        while (true)
        {
            string name = Rand.value < 0.2f ? UserName() : GetName();
            if (name.Length >= minLength && name.Length <= maxLength) return name;
        }
    }

    static string UserName() => "user" + Rand.Range(1000, 9000).ToString(CultureInfo.InvariantCulture);

    /// <summary>One generated name, of any length.</summary>
    public static string GetName()
    {
        float a = Rand.value, b = Rand.value, c = Rand.value, d = Rand.value;
        string sep = Pick(middle);
        string name;
        if (a > 0.2f)
        {
            // Vietnamese: the surname (often), then the given name, then maybe a number
            name = b > 0.3f ? Pick(vnLast) : "";
            name = name + Join(c, sep, name) + Pick(vnFirst);
            if (d > 0.7f) name = name + Join(c, sep, name) + Number();
        }
        else
        {
            // English: one separator serves both additions
            name = Pick(enFirst);
            string join = c > 0.4f ? sep : "";
            if (b > 0.3f) name = name + join + Pick(enLast);
            if (d > 0.7f) name = name + join + Number();
        }
        return name.Trim('_').Trim('-');
    }

    static string Join(float c, string sep, string name) => c > 0.4f && name.Length > 0 ? sep : "";

    static string Number() => Rand.Range(1, 1000).ToString(CultureInfo.InvariantCulture);

    static string Pick(string[] table) => table[Rand.Range(0, table.Length)];

    /// <summary>
    /// The draw in [0, 1] that picks <paramref name="word"/> from a table ("vnFirst", "vnLast", "enFirst",
    /// "enLast", "middle"), or -1 when it is not there: a scripted test names words, not indices.
    /// </summary>
    public static float DrawFor(string table, string word)
    {
        var words = table switch
        {
            "vnFirst" => vnFirst,
            "vnLast" => vnLast,
            "enFirst" => enFirst,
            "enLast" => enLast,
            _ => middle,
        };
        int i = Array.IndexOf(words, word);
        return i < 0 ? -1f : (i + 0.5f) / words.Length;
    }
}
