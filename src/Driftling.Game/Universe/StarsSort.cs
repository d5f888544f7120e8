namespace Driftling.Game.Universe;

/// <summary>One row of the saves list: a recorded planet's star system, orbit position and last departure time.</summary>
public sealed class StarsSort
{
    public StarsSort(int id, int numSave, int year, int month, int day, int hours, int minutes, int seconds) =>
        NewStar(id, numSave, year, month, day, hours, minutes, seconds);

    public int year;
    public int month;
    public int day;
    public int hours;
    public int minutes;
    public int seconds;

    /// <summary>The planet's orbit position.</summary>
    public int numSave;

    /// <summary>The id of the star system, not of the planet.</summary>
    public int id;

    /// <summary>Refills every field, as at construction.</summary>
    public void NewStar(int id, int numSave, int year, int month, int day, int hours, int minutes, int seconds)
    {
        this.id = id;
        this.numSave = numSave;
        this.year = year;
        this.month = month;
        this.day = day;
        this.hours = hours;
        this.minutes = minutes;
        this.seconds = seconds;
    }

    /// <summary>True when this departure came later than the other's, comparing from the year down to the second.</summary>
    public bool IsLaterThan(StarsSort other)
    {
        ReadOnlySpan<int> mine = [year, month, day, hours, minutes, seconds];
        ReadOnlySpan<int> theirs = [other.year, other.month, other.day, other.hours, other.minutes, other.seconds];
        for (int i = 0; i < mine.Length; i++)
        {
            if (mine[i] != theirs[i])
            {
                return mine[i] > theirs[i];
            }
        }
        return false;
    }
}
