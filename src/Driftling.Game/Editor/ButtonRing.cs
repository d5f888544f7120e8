using System.Globalization;
using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>Lays copies of a catalogue button out on a ring of a wheel's panel, each given its catalogue index.</summary>
public static class ButtonRing
{
    /// <summary>One copy of <paramref name="template"/> per index, at radius r, ugl radians apart from ugl0; turned with the ring when asked.</summary>
    public static void Lay(Scene scene, Node panel, Node template, int[] indexes, float r, float ugl, float ugl0, float turnPerRadian = 0f)
    {
        for (int i = 0; i < indexes.Length; i++)
        {
            Node button = scene.Copy(template, panel);
            button.SetActive(true);
            button.LocalScale = Vector3.One;
            float theta = i * ugl + ugl0;
            button.LocalPosition = new Vector3(-r * MathF.Cos(theta), -r * MathF.Sin(theta), ChastiView.ButtonDepth);
            if (turnPerRadian != 0f)
            {
                button.LocalEulerAngles = new Vector3(0f, 0f, turnPerRadian * theta);
            }
            button.Name = "name" + i.ToString(CultureInfo.InvariantCulture);
            if (button.GetComponent<ButtonObj>() is { } b)
            {
                b.num = indexes[i];
                b.Enabled = true;
            }
        }
    }
}
