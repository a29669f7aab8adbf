using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>A tab that shows one sprite while "off" and another otherwise.</summary>
public class UIToggleButton : Behaviour
{
    public Sprite _sprite1;
    public Sprite _sprite2;
    public Image _image;

    public void SwitchSprite(string state)
    {
        if (!_image.IsAlive()) return;
        _image.sprite = state == "off" ? _sprite1 : _sprite2;
        _image.SetNativeSize();
    }
}
