/*
 * Supplies invented identities for bots, grouped by region so that a name and a flag suit each
 * other. CreateAll builds a new list with new arrays on each call, so a caller that draws often
 * should keep the result. Flag and name are drawn independently, so within a region any flag can
 * meet any name.
 */
using static Fenwick.Protocol.Accounts.CountryCode;

namespace Fenwick.Game.Match.Bots.Population;

/// <summary>The names and flags of the bots of one part of the world.</summary>
public sealed class AIProfileData(CountryCode[] flags, string[] names, string[] competitiveNames)
{
    private readonly CountryCode[] _flags = flags;
    private readonly string[] _names = names;
    private readonly string[] _competitiveNames = competitiveNames;

    /// <summary>A competitive name is at most 11 letters, so that its tags survive the cut to a nickname's length.</summary>
    public static List<AIProfileData> CreateAll() =>
        [
            Of(
                [US, GB, CA, AU, IE, NZ],
                "Biscuit TinCanTom LateForTea Moss77 Quickdraw_Jo NotABush Waffles BigDipper Rusty_K OneMoreGo Pickle Maple_Ash SleepyOwl DadJokes Tumbleweed LuckyPenny Gravel Sam_Again Kettle Marmalade",
                "Deadeye Ironside Nightjar Wildfire Overcast Longshot Flint Blackthorn"
            ),
            Of(
                [DE, FR, NL, SE, PL, IT, CZ, FI, NO],
                "Brezel Jonas_04 PetitLoup Stroopie Fjord Kasia_K Gnocchi Mika88 Krtecek Baguette Lumi Piotr_R Schnecke Elin_V Tramonto Rookworst Bjorn_21 Zapfen Chouette Matteo_G",
                "Eisvogel Tonnerre Varg Sokol Fulmine Myrsky Nordlys Grauwolf"
            ),
            Of(
                [BR, MX, AR, ES, PT, CO, CL],
                "Churro Pipoca ElGato_9 Mateo_Z Luz_Roja Capivara Tito77 Empanada Rafa_BR Nube Jaguara Pancho_V Bia_13 Tormenta Farofa DonQueso Cometa Guille Saudade Chispa",
                "Relampago Condor Trovao Sombra_X Gaviao Centella Puma_Real Ventania"
            ),
            Of(
                [JP, KR, IN, TR, ID, VN, EG, PH, ZA],
                "Mochi Haru_22 Kimbap Arjun_S Simit Deniz_35 Tempeh Minh_T Chai_Time Nour_A Adobo Sora Thabo_K Jalebi Yuna_P Kaplan Budi99 Tanuki Karim_M Lotus",
                "Hayabusa Baaz Yildirim Garuda Kaminari Saqr Beongae Toofan"
            ),
        ];

    public CountryCode GetRandomCountryCode() => Rng.Pick(_flags);

    /// <summary>
    /// Only competitive names get a subscriber tag, added after the draw; ordinary names are
    /// returned as listed. A new competitive name has to leave room for that tag: Blackthorn, with
    /// 10 letters, fits under the limit.
    /// </summary>
    public string GetRandomName(bool isCompetitive) =>
        isCompetitive ? Utility.AddSubscriberTagToString(Rng.Pick(_competitiveNames)) : Rng.Pick(_names);

    /// <summary>
    /// A single space separates names, so "Flint Blackthorn" gives two. Write an underscore inside
    /// a name, as in Sombra_X, and avoid double spaces, which would produce an empty name.
    /// </summary>
    private static AIProfileData Of(CountryCode[] flags, string names, string competitiveNames) =>
        new(flags, names.Split(' '), competitiveNames.Split(' '));
}
