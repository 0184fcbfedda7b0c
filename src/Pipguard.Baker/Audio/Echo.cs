namespace Pipguard.Baker.Audio;

/// <summary>A feedback delay: repeats every <paramref name="Time"/> seconds, each <paramref name="Feedback"/> as loud.</summary>
internal sealed record Echo(double Time, double Feedback, double Mix);
