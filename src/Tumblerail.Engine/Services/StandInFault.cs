namespace Tumblerail.Engine.Services;

/// <summary>How a stand-in is told to misbehave, as real services do.</summary>
public enum StandInFault
{
    None,
    Fail,
    Stall,
    AnswerTwice,
}

internal static class StandInFaults
{
    /// <summary>Answers a frame later, as the fault allows. The answer is told whether the request worked.</summary>
    public static async void Answer(this StandInFault fault, Action<bool> answer)
    {
        await Task.Yield();
        fault.AnswerNow(answer);
    }

    public static void AnswerNow(this StandInFault fault, Action<bool> answer)
    {
        if (fault != StandInFault.Stall)
            answer(fault != StandInFault.Fail);
        if (fault == StandInFault.AnswerTwice)
            answer(true);
    }
}
