namespace Orbelle;

/// <summary>How the write of a call offer, or of a challenge, ended.</summary>
public sealed class CallbackMakeCallMessage : Outcome;
