using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A repeating timed event source: it calls <see cref="evens"/> after each wait (a fixed one, or the waits of an
/// array) until it has fired <see cref="num"/> times, then runs its end callbacks. The home lottery wheel runs on it.
/// </summary>
public sealed class TimingCounter : Behaviour
{
    public delegate void IsBack();
    public delegate void UpdateEvent();
    public delegate void Isend();

    public IsBack? isback;
    public UpdateEvent? evens;
    public Isend? end;
    /// <summary>The current wait, in seconds.</summary>
    public float timeCD;
    /// <summary>Seconds since the start.</summary>
    public float timeNows;
    /// <summary><see cref="timeNows"/> at the last firing.</summary>
    public float timeEvens;
    public float[]? arry;
    /// <summary>Firings so far.</summary>
    public int count;
    /// <summary>The firing limit.</summary>
    public int num;
    public bool isTimers, isevents, iscontinuous, isover;
    public bool isend = true;

    public float TimeNows => timeNows;

    /// <summary>A new object of that name carrying a counter.</summary>
    public static TimingCounter createTimer(string gobjName) => new GameObject(gobjName).AddComponent<TimingCounter>();

    /// <summary>Starts with a fixed wait of <paramref name="t"/> seconds.</summary>
    public void isStart(float t, UpdateEvent? evens, bool iscontinuous, int num, bool isend, Isend? end)
    {
        arry = null;
        timeCD = t;
        Begin(evens, iscontinuous, num, isend, end);
    }

    /// <summary>Starts with the waits of <paramref name="arry"/>; without one, the previous waits stay.</summary>
    public void isStart(float[]? arry, UpdateEvent? evens, bool iscontinuous, int num, bool isend, Isend? end)
    {
        if (arry is { Length: > 0 })
        {
            this.arry = arry;
            timeCD = arry[0];
        }
        else if (arry != null) Log.Error("TimingCounter: an empty list of waits; the previous waits stay.");
        Begin(evens, iscontinuous, num, isend, end);
    }

    private void Begin(UpdateEvent? evens, bool iscontinuous, int num, bool isend, Isend? end)
    {
        count = 0;
        this.num = num;
        timeEvens = 0;
        timeNows = 0;
        isevents = evens != null;
        this.evens = evens;
        this.iscontinuous = iscontinuous;
        isTimers = true;
        this.isend = isend;
        this.end = end;
    }

    /// <summary>Sets the callback run at the end when <see cref="isend"/> is false.</summary>
    public void EventsOver(IsBack isback) => this.isback = isback;

    protected override void Update()
    {
        if (!isTimers) return;
        timeNows += Time.DeltaTime;
        if (isevents && timeNows - timeEvens >= timeCD && count < num)
        {
            int k = count;
            evens?.Invoke();
            count = k + 1;
            timeEvens = timeNows;
            isevents = false;
            if (iscontinuous)
            {
                isevents = true;
                // After the n-th firing the next wait is entry n − 1; past the end the last wait stays.
                if (arry is { Length: > 0 }) timeCD = arry[Math.Min(k, arry.Length - 1)];
            }
            if (count >= num)
            {
                isevents = false;
                isover = true;
            }
        }
        if (!isover) return;
        if (isend)
        {
            isevents = false;
            isover = false;
            end?.Invoke();
            if (isend) return;
        }
        isback?.Invoke();
        isend = true;
        isover = false;
    }
}
