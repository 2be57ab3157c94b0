using Newtonsoft.Json;

namespace Fenwick.Game.Core.Saving;

/// <summary>A named deadline, in the device's time, that outlasts a restart.</summary>
public class CountdownTimer
{
    private const string suffix = "_timer";

    public CountdownTimer(float seconds, string name)
        : this(Clock.Now.AddSeconds(seconds), name, isTerminated: false) => Save();

    [JsonConstructor]
    public CountdownTimer(DateTime endTime, string name, bool isTerminated)
    {
        EndTime = endTime;
        Name = name;
        IsTerminated = isTerminated;
    }

    public DateTime EndTime { get; set; }
    public string Name { get; set; }
    public bool IsTerminated { get; set; }
    public bool SaveToLocal { get; set; } = true;

    [JsonIgnore]
    public string DiskName => Name + suffix;

    [JsonIgnore]
    public bool IsTimerOver => IsTerminated || EndTime < Clock.Now;

    public static CountdownTimer? RetrieveCountdownTimer(string name) =>
        JsonHelper.ReadFromDisk<CountdownTimer>(name + suffix);

    /// <summary>The stored timer, or a new one when there is none that can be read.</summary>
    public static CountdownTimer RetrieveCountdownTimer(float seconds, string name) =>
        RetrieveCountdownTimer(name) ?? new CountdownTimer(seconds, name);

    public static int HoursToSeconds(float hours) => Num.RoundToInt(hours * 3600);

    public static int MinutesToSeconds(float minutes) => Num.RoundToInt(minutes * 60);

    public void Save()
    {
        if (SaveToLocal)
            JsonHelper.WriteToDisk(DiskName, this);
    }

    public void Clear() => JsonHelper.ClearData(DiskName);

    public void Terminate()
    {
        IsTerminated = true;
        Save();
    }

    /// <summary>Runs the timer out now, without saving.</summary>
    public void FinishEndTime() => EndTime = Clock.Now;
}
