using Mossden.Engine.Core;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>A clay brick, plain or with a coin peeking out.</summary>
public class Brick : Behaviour
{
    public GameObject emptyBrick;
    public GameObject coinBrick;
    public bool hasCoins;

    public void SetCoins(bool coins)
    {
        emptyBrick?.SetActive(!coins);
        coinBrick?.SetActive(coins);
        hasCoins = coins;
    }
}
