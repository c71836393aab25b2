/*
 * Picks a name for each new driver and varies its letter case. CarFactory passes the names it has
 * given so far; GetNameExcept draws until it meets one that is not among them, then hands it to
 * RandomizeCases. The caller must store the result, since nothing is remembered here. Both the
 * name and its casing are drawn from the Field stream, so the number of draws taken from it varies
 * with the repeats.
 */
using Orvane;
using Tetherline.Platform.Core;

/// <summary>Generated driver names.</summary>
public static class NameHelper
{
    public static readonly string[] AllNames =
    {
        "Lavada", "Anastasia", "Jackeline", "Olive", "Florida", "Jeremiah", "Jerald", "Germaine", "Ulrike", "Alina",
        "Elden", "Mamie", "Tiffaney", "Clotilde", "Bobby", "Angel", "Barton", "Vennie", "Alissa", "Efrain",
        "Sigrid", "Delilah", "Tomiko", "Rachele", "Illa", "Sherril", "Zita", "Elda", "Mario", "Deena",
        "Concepcion", "Isidra", "Daren", "Wonda", "India", "Lauryn", "Sandi", "Leslee", "Erin", "Margareta",
        "Celesta", "Delaine", "Karena", "Cheryle", "Emilee", "Evalyn", "Broderick", "Evon", "Zachariah", "Mana",
        "Waylon", "Jacinta", "Margaret", "Arletta", "Olinda", "Laquita", "Jean", "Dorothea", "Vivian", "Sima",
        "Marilou", "Onita", "Malcolm", "Breanna", "Katherine", "Issac", "Mazie", "Denisse", "Juliana", "Noah",
        "Jena", "Winter", "Fabiola", "Brigette", "Levi", "Athena", "Demetrius", "Letha", "Gussie", "Eartha",
        "Minh", "Raguel", "Dillon", "Yvonne", "Clayton", "Shelia", "Shemika", "Tiffani", "Miesha", "Jeniffer",
        "Nery", "Sebastian", "Felicitas", "Kanisha", "Charles", "Tequila", "Kristin", "Mina", "Ruthe", "Moriah",
        "Shanell", "Bernie", "Sonny", "Margene", "Loyce", "Shantelle", "Carmen", "Cherrie", "Ricki", "Magan",
        "Paula", "Soledad", "Lida", "Ermelinda", "Efren", "Heidy", "Errol", "Bruna", "Truman", "Shin",
        "Delora", "Altagracia", "Alanna", "Catina", "Mitchel", "Willetta", "Stephenie", "Jenice", "Asia", "Nikia",
        "Victoria", "Stefan", "Sharri", "Duncan", "Lavera", "Roxanna", "Sharyl", "Young", "Lexie", "Mariam",
        "Chanelle", "Trula", "Erich", "Abraham", "Noel", "Derek", "Arden", "Ara", "Jeri", "Rachel",
        "Evette", "Margie", "Chris", "Shelton", "Marlon", "Meaghan", "Luba", "Shameka", "Quiana", "Ta",
        "Tyisha", "Iris", "Rachell", "Wendell", "Angeline", "Loni", "Eufemia", "Dallas", "Fidel", "Carrie",
        "Sybil", "Sherell", "Jani", "Reyna", "Roberta", "Season", "Jose", "Lakeshia", "Sol", "Emilia",
        "Katharyn", "Fermina", "Charolette", "Max", "Jenny", "Bradley", "Chantelle", "Pamelia", "Dolores", "Zachery",
        "Lavina", "Reanna", "Lemuel", "Olene", "Frances", "Vicente", "Bertram", "Un", "Sheena", "Mitchell",
        "Shawana", "Sommer", "Donetta", "Carmella", "Ami", "Jamar", "Man", "Tessie", "Lakiesha", "Mistie",
        "Markita", "Caroyln", "German", "Claribel", "Cordelia", "Chantel", "Willard", "Elna", "Lottie", "Micah",
        "Coy", "Sona", "Fausto", "Ashlea", "Machelle", "Gerald", "Griselda", "Barrett", "Dale", "Jesse",
        "Cristin", "Myriam", "Ardell", "Anya", "Joshua", "Valene", "Eunice", "Dannielle", "Sherry", "Taylor",
        "Sharon", "Elba", "Emilio", "Deshawn", "Chia", "Shona", "Jacklyn", "Saturnina", "Deidre", "Coralie",
    };

    /// <summary>
    /// With some 250 names and seven already given, a draw hits a taken one in about 3 percent of
    /// cases, so this limit matters only when nearly the whole list is in use.
    /// </summary>
    public const int DistinctTrials = 50;

    /// <summary>
    /// Takes a snapshot of the list; adding the new name to it is left to the caller.
    /// </summary>
    public static string GetNameExcept(List<string> except) => GetNameExcept(except.ToArray());

    /// <summary>
    /// A name not given yet; the names given are stored with their cases changed, so the check ignores case.
    /// After <see cref="DistinctTrials"/> draws that all hit given names, the last draw is used.
    /// </summary>
    public static string GetNameExcept(string[] except)
    {
        string name = AllNames[0];
        for (int i = 0; i < DistinctTrials; i++)
        {
            // Drawn in its listed spelling and compared before the case changes, so a stored
            // "OLIVE" or "oLiVe" rules out "Olive".
            name = AllNames[GameStreams.Field.Range(0, AllNames.Length)];
            if (!IsGiven(name, except)) break;
        }
        return RandomizeCases(name);
    }

    private static bool IsGiven(string name, string[] given)
    {
        // Ordinal comparison keeps the result independent of the device's language; an empty list
        // rules out nothing.
        for (int i = 0; i < given.Length; i++)
            if (string.Equals(given[i], name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// For an even draw between 0 and 1, half the names stay as listed, a fifth become upper case,
    /// a fifth lower case and a tenth alternate.
    /// </summary>
    public static string RandomizeCases(string name) => RandomizeCases(name, GameStreams.Field.Value);

    /// <summary>Keeps the name up to 0.5, upper case up to 0.7, lower case up to 0.9, alternating above.</summary>
    public static string RandomizeCases(string name, float r)
    {
        // The bounds are inclusive and tested in rising order, so each test only needs its upper
        // limit: 0.7 gives upper case, 0.71 lower case.
        if (r <= 0.5f) return name;
        // Invariant casing, here and below, keeps the letter i from changing differently under a
        // Turkish locale, which would defeat the comparison in IsGiven.
        if (r <= 0.7f) return name.ToUpperInvariant();
        if (r <= 0.9f) return name.ToLowerInvariant();
        return AlternateCases(name);
    }

    /// <summary>
    /// Even positions become lower case and odd ones upper case, counting from 0: "Mario" turns
    /// into "mArIo". The name is passed as state so that the static lambda captures nothing, and
    /// the text is written straight into the new string.
    /// </summary>
    public static string AlternateCases(string name) =>
        string.Create(name.Length, name, static (span, source) =>
        {
            for (int i = 0; i < source.Length; i++)
                span[i] = i % 2 == 0 ? char.ToLowerInvariant(source[i]) : char.ToUpperInvariant(source[i]);
        });
}
