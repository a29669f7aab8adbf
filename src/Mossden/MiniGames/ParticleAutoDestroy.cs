using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>Marks an effect object made to play once; it holds nothing and does nothing by itself.</summary>
public class ParticleAutoDestroy : Behaviour
{
}
