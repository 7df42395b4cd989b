using System.Globalization;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class Gate
{
    Material? doorMaterial;

    /// <summary>The door's colour and the sign glyph: gains in the positive colour, losses in the negative.</summary>
    public void SetColor()
    {
        switch (sign)
        {
            case Sign.sum:
                Paint(colorPositive, SumSign);
                break;
            case Sign.subtract:
                Paint(colorNegative, SubtractSign);
                break;
            case Sign.multiply:
                Paint(colorPositive, MultiplySign);
                break;
            case Sign.divide:
                Paint(colorNegative, DivideSign);
                break;
            case Sign.percent:
                Paint(value < 100 ? colorNegative : colorPositive, PercentSign);
                break;
        }
    }

    void Paint(Color color, string glyph)
    {
        current_sign = glyph;
        if (GateDoor?.Owner.Get<MeshRenderer>() is not { Material: { } shared } door) return;
        // The door's material is the gate's own, so one gate of a pair can turn red while the other stays blue.
        if (doorMaterial is null)
        {
            doorMaterial = shared.Clone();
            door.Material = doorMaterial;
        }
        doorMaterial.Color = color;
    }

    /// <summary>Writes the label: "+$1.5", "+$3", "50%", "+25¢", "x2", "÷3".</summary>
    public void SetText(GateCurrency currency, bool floatDollars)
    {
        if (txtGate is null) return;
        txtGate.Value = Label(currency, floatDollars);
    }

    /// <summary>The label for the gate's current sign and value.</summary>
    public string Label(GateCurrency currency, bool floatDollars)
    {
        var c = CultureInfo.InvariantCulture;
        if (currency == GateCurrency.dollar)
        {
            return floatDollars
                ? current_sign + Dollar + (value / 100f).ToString("0.##", c)
                : current_sign + Dollar + Math.Round(value / 100.0, MidpointRounding.ToEven).ToString(c);
        }
        string unit = currency switch
        {
            GateCurrency.cent => Cent,
            _ => "",
        };
        string number = value.ToString(c);
        return sign == Sign.percent ? number + unit + current_sign : current_sign + number + unit;
    }

    /// <summary>One step of a changing gate: its value runs down to 0, flips sign, and climbs back to its start.</summary>
    public void Change()
    {
        if (sign is Sign.sum or Sign.subtract)
        {
            value -= changePerStep;
            if (value <= 0)
            {
                value = MathF.Abs(value);
                changePerStep = -changePerStep;
                sign = sign == Sign.sum ? Sign.subtract : Sign.sum;
            }
            if (value >= cachedValue) changePerStep = -changePerStep;
        }
        SetColor();
        floatDollars = type == GateType.math && currency == GateCurrency.dollar && value % 100 != 0;
        SetText(currency, floatDollars);
    }

    /// <summary>Fades every part of the gate out over <paramref name="fadeTime"/> seconds.</summary>
    public void FadeOut(float fadeTime)
    {
        foreach (var r in renderers) FadeRenderer(r, 0f, fadeTime);
        foreach (var t in texts) FadeText(t, 0f, fadeTime);
        foreach (var s in sprites) FadeRenderer(s, 0f, fadeTime);
    }

    /// <summary>Sets every renderer and the label to <paramref name="val"/> opacity at once.</summary>
    public void SetTransparency(float val)
    {
        foreach (var r in renderers) r.Tint = r.Tint.WithAlpha(val);
        if (txtGate is not null) SetTextAlpha(txtGate, val);
    }

    /// <summary>Fades a renderer's own tint, leaving its shared material alone.</summary>
    public static Tween FadeRenderer(MeshRenderer renderer, float alpha, float seconds) => Tween.To(renderer,
        static o => ((MeshRenderer)o).Tint.A,
        static (o, a) =>
        {
            var r = (MeshRenderer)o;
            r.Tint = r.Tint.WithAlpha(a);
        },
        alpha, seconds);

    /// <summary>Fades a label's fill, outline and drop edge together.</summary>
    public static Tween FadeText(Text text, float alpha, float seconds) => Tween.To(text,
        static o => ((Text)o).Color.A,
        static (o, a) => SetTextAlpha((Text)o, a),
        alpha, seconds);

    static void SetTextAlpha(Text text, float alpha)
    {
        text.Color = text.Color.WithAlpha(alpha);
        text.OutlineColor = text.OutlineColor.WithAlpha(alpha);
        text.DropEdgeColor = text.DropEdgeColor.WithAlpha(alpha);
    }
}
