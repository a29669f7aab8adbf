namespace Mossden.Art;

/// <summary>The shape at the tip of a slug's antennae.</summary>
public enum SlugAntenna { Ball, Bolt, Curl, Droplet, Flame, Crystal, Star, Leaf, Bulb, Rod, Note, Feather, Puff, Horn, Moon, Gear, Branch }
