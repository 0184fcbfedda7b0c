namespace Pipguard.Engine.Collisions;

/// <summary>What one benchmark run measured: the mean cost of a contact step and what it allocated.</summary>
public readonly record struct PhysicsBenchmarkResult(
    int Colliders,
    int Triggers,
    float FieldWidth,
    float FieldHeight,
    int Steps,
    double MeanStepMilliseconds,
    long AllocatedBytesPerStep,
    double MeanContacts
);
