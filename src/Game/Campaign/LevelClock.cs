using System.Globalization;

namespace ArenaSaga.Game.Campaign;

/// <summary>A level's round time as the level buttons show it: minutes and seconds joined by " : ", each padded to two digits below ten.</summary>
public static class LevelClock
{
    public static string Format(int seconds)
    {
        int minutes = seconds / 60;
        int rest = seconds % 60;
        string shownMinutes = (seconds < 600 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
        string shownSeconds = (rest <= 9 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
        return shownMinutes + " : " + shownSeconds;
    }
}
