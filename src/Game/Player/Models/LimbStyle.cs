namespace ChimeraRun.Game.Player.Models;

/// <summary>The families of arm and leg shapes monsters share; each family reads differently in outline.</summary>
public enum LimbStyle
{
    Human = 0,
    Brute = 1,
    Claw = 2,
    Paw = 3,
    Wing = 4,
    Branch = 5,
    Bandage = 6,
    Pincer = 7,
    Tentacle = 8,
    Flame = 9,
    Cube = 10,
    Bubble = 11,
    Glove = 12,
    Spiky = 13,
    Striped = 14,
    Hoof = 15,
    Thin = 16,
    Stubby = 17,
}
