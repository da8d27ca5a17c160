namespace Orbelle;

/// <summary>Whether a call offer or a challenge was stored.</summary>
public sealed class CallbackMakeCallMessage
{
    public bool IsSuccess;
}
