namespace Tadwick.Bogwarden;

/// <summary>The playable characters. The saved selection stores the numbers, so members are never renumbered.</summary>
public enum Character
{
    Zor = 0,
    Penelhoppe = 1,
    Squeegee = 2,
    Collier = 3,
    Finn = 4,
    Swifty = 5,
    Stripe = 6,
    Hunter = 7,
    DrHopps = 8,
    JamesPond = 9,
    HueMann = 10,
    Pumpkin = 11,
    Billybob = 12,
    Bubba = 13,
    GregFromAccounting = 14,
    Furog = 15,
    Mignon = 16,
    Plotty = 17,
    Bean = 18,
    Sprout = 19,
    Truffle = 20,
    SirHopselot = 21,
    Cupcake = 22,
    Serena = 23,
}
