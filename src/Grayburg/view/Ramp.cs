using System.Runtime.CompilerServices;

namespace Grayburg.view;

/// <summary>Whether a tick compares the level with the limit before the level rises or after.</summary>
public enum RampOrder
{
    /// <summary>Below the limit the level rises; the tick that finds it at the limit acts.</summary>
    CheckThenAdd,
    /// <summary>The level rises, and the same tick acts if that took it to the limit.</summary>
    AddThenCheck,
}

/// <summary>What becomes of the ramp once it has acted at its limit.</summary>
public enum RampEnd
{
    /// <summary>The timer stops; the level stays where it got to.</summary>
    Stop,
    /// <summary>The timer stops and the level goes back to 0, ready to be shown empty next time.</summary>
    StopEmpty,
    /// <summary>The level goes back to 0 and rises again, acting each time it fills.</summary>
    Repeat,
}

/// <summary>
/// A level that rises by a step on a named repeating timer of its owner and acts when it reaches
/// its limit: the fades to black and the progress bars. The timer is named after the owner's
/// method that calls <see cref="Tick"/>, as every timer of the game is named after what it calls.
/// A negative step makes a falling ramp, which reaches its limit from above.
/// </summary>
public sealed class Ramp
{
    readonly Component owner;
    // A fade's own level counts whole steps: 125 steps of 0.02 reach 2.5 on the 125th tick, where
    // a float summed step by step falls short of it and takes one or two ticks more.
    int ownSteps;

    public Ramp(Component owner, string timer, float step, double period, float limit)
    {
        if (step == 0) throw new ArgumentOutOfRangeException(nameof(step), "a ramp that does not move never reaches its limit");
        if (period <= 0) throw new ArgumentOutOfRangeException(nameof(period), "a ramp needs a period above 0");
        this.owner = owner;
        Timer = timer;
        Step = step;
        Period = period;
        Limit = limit;
    }

    public string Timer { get; }
    public float Step { get; }
    public double Period { get; }
    public float Limit { get; }
    public RampOrder Order { get; init; } = RampOrder.CheckThenAdd;
    public RampEnd End { get; init; } = RampEnd.Stop;

    /// <summary>
    /// The slider whose value is the level (a progress bar). Without one the ramp keeps a level
    /// of its own (a fade), which only the ramp moves.
    /// </summary>
    public Func<Node>? Slider { get; init; }

    /// <summary>Runs after every rise, with the new level: colour a layer, show a caption.</summary>
    public Action<float>? Rose { get; init; }

    /// <summary>Runs when the level has reached the limit.</summary>
    public Action? Full { get; init; }

    public float Level => Slider is { } slider ? slider().SliderValue : OwnLevel;

    float OwnLevel => (float)(ownSteps * (decimal)Step);

    public bool Running => owner.IsPending(Timer);

    bool Reached => Slider == null
        ? ownSteps * (decimal)Step * Math.Sign(Step) >= (decimal)Limit * Math.Sign(Step)
        : Step > 0 ? Level >= Limit : Level <= Limit;

    /// <summary>
    /// Starts the timer, first tick one period from now. A level of the ramp's own starts from 0;
    /// a slider goes on from the value it shows, which the screen owns.
    /// </summary>
    public void Start()
    {
        if (Slider == null) ownSteps = 0;
        owner.Every(Timer, Period, Period);
        Remember(this);
    }

    public void Stop() => owner.Cancel(Timer);

    /// <summary>One tick of the timer.</summary>
    public void Tick()
    {
        if (Order == RampOrder.CheckThenAdd && !Reached)
        {
            Rise();
            return;
        }
        if (Order == RampOrder.AddThenCheck)
        {
            Rise();
            if (!Reached) return;
        }
        if (End == RampEnd.Repeat)
        {
            Full?.Invoke();
            Empty();
            return;
        }
        Stop();
        if (End == RampEnd.StopEmpty) Empty();
        Full?.Invoke();
    }

    void Rise()
    {
        if (Slider is { } slider) slider().SliderValue += Step;
        else ownSteps++;
        Rose?.Invoke(Level);
    }

    void Empty()
    {
        if (Slider is { } slider) slider().SliderValue = 0;
        else ownSteps = 0;
    }

    /// <summary>The ramps started on each engine, until they are found stopped.</summary>
    static readonly ConditionalWeakTable<Engine, List<Ramp>> started = new();
    static readonly Predicate<Ramp> Stopped = ramp => !ramp.Running;

    static void Remember(Ramp ramp)
    {
        var ramps = started.GetOrCreateValue(Engine.RequireCurrent());
        if (!ramps.Contains(ramp)) ramps.Add(ramp);
    }

    /// <summary>
    /// Whether a bar or a fade is under way in the current engine. Every progress bar and fade of
    /// the game is a ramp, and each covers the screen while it runs: nothing that would start
    /// another may act, and the tab bar is locked.
    /// </summary>
    public static bool AnyRunning()
    {
        if (Engine.Current is not { } engine || !started.TryGetValue(engine, out var ramps)) return false;
        ramps.RemoveAll(Stopped);
        return ramps.Count > 0;
    }
}
