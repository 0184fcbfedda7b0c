namespace Pipguard.Game.Foundation;

/// <summary>The game's sounds; a value is also the sound's index in the audio manager's clip list.</summary>
public enum EAudioType
{
    BGM = 0,
    PickUpFruit = 1,
    PickDownFruit = 2,
    UpgradeBtn = 3,
    Intensify = 4,
    WatermelonAttack = 5,
    BananaAttack = 6,
    AvocadoAttack = 7,
    ManEatingAttack = 8,
    LemonAttack = 9,
    MonsterBeAttacked = 10,
    GrapeAttack = 11,
    PitayaAttack = 12,
    BGM2 = 13,
    Award = 14,
}
