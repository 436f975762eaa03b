/*
 * Draws one sprite per look and pose, named by type and figure number. Run loops over the Looks
 * table and passes each pair to Person, which moves the origin to the sprite's centre and then
 * layers shadow, feet, arms, back load, body, carried items and head. In those coordinates +x is
 * the heading and +y the person's right side. Pose numbers become a stride, an arm position and a
 * head turn, which the helpers take as plain values.
 */
using SkiaSharp;

namespace EcoMetro.AssetForge;

/// <summary>
/// Passengers seen from above, facing right (heading 0): eleven looks, eight figures each:
/// 1 standing, 2 to 4 idle (look left, phone, look right), 5 to 8 walking (right foot
/// forward, far forward, left foot forward, far forward).
/// </summary>
public sealed class PeopleForge(ForgeContext ctx)
{
    public const string Folder = "DrivingScene_Atlases/PeopleAtlas";
    public const int Size = 56;

    /// <summary>
    /// An extra shows only where a painter checks for it: Back, Held, Head, or the vest stripes in
    /// Person. A new value needs a branch in one of them. Child has none and differs only by its
    /// smaller scale.
    /// </summary>
    private enum Extra { None, Backpack, Briefcase, SunHat, Cap, Umbrella, ShoppingBag, HardHat, PlantPot, GuitarCase, Child }

    private sealed record Look(SKColor Skin, SKColor Hair, SKColor Shirt, SKColor Legs, Extra Extra, float Scale = 1f);

    /// <summary>
    /// The position in this array, counted from 1, is the type in the image name, so new looks
    /// belong at the end or existing names will show other people.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(Art.Rgb(240, 200, 170), Art.Rgb(60, 40, 30), Art.Rgb(40, 60, 110), Art.Rgb(30, 34, 44), Extra.Briefcase),
        new(Art.Rgb(200, 150, 110), Art.Rgb(20, 20, 24), Art.Rgb(230, 90, 70), Art.Rgb(50, 70, 120), Extra.Backpack),
        new(Art.Rgb(250, 215, 185), Art.Rgb(220, 180, 90), Art.Rgb(250, 250, 246), Art.Rgb(90, 120, 160), Extra.SunHat),
        new(Art.Rgb(150, 100, 70), Art.Rgb(30, 24, 20), Art.Rgb(80, 170, 90), Art.Rgb(60, 60, 66), Extra.Cap),
        new(Art.Rgb(235, 195, 160), Art.Rgb(200, 200, 205), Art.Rgb(150, 110, 170), Art.Rgb(80, 80, 90), Extra.Umbrella),
        new(Art.Rgb(110, 75, 55), Art.Rgb(16, 14, 14), Art.Rgb(250, 200, 60), Art.Rgb(40, 44, 60), Extra.ShoppingBag),
        new(Art.Rgb(230, 190, 150), Art.Rgb(120, 70, 40), Art.Rgb(255, 150, 30), Art.Rgb(50, 60, 80), Extra.HardHat),
        new(Art.Rgb(245, 205, 175), Art.Rgb(170, 60, 40), Art.Rgb(120, 160, 90), Art.Rgb(110, 80, 60), Extra.PlantPot),
        new(Art.Rgb(180, 130, 95), Art.Rgb(40, 30, 26), Art.Rgb(60, 60, 64), Art.Rgb(30, 30, 34), Extra.GuitarCase),
        new(Art.Rgb(250, 220, 195), Art.Rgb(240, 200, 100), Art.Rgb(90, 190, 220), Art.Rgb(220, 80, 120), Extra.Child, 0.78f),
        new(Art.Rgb(210, 165, 125), Art.Rgb(90, 50, 30), Art.Rgb(200, 60, 110), Art.Rgb(70, 60, 90), Extra.None),
    ];

    public void Run()
    {
        for (var type = 1; type <= Looks.Length; type++)
            for (var figure = 1; figure <= 8; figure++)
            {
                var look = Looks[type - 1];
                // A for loop shares one variable across its rounds, so the callback captures this
                // copy and keeps its own pose whenever it runs.
                var pose = figure;
                ctx.Image(Folder, $"{type}_{figure}", Size, Size, c => Person(c, look, pose));
            }
    }

    private static void Person(SKCanvas c, Look look, int pose)
    {
        // Moving before scaling keeps the figure centred whatever its scale. The transform is not
        // undone here, so anything drawn on this canvas afterwards would inherit it.
        c.Translate(Size / 2f, Size / 2f);
        c.Scale(look.Scale);
        // stride: positive moves the right foot forward
        float stride = pose switch { 5 => 5, 6 => 10, 7 => -5, 8 => -10, _ => 0 };
        Art.ShadowCircle(c, 2, 2, 15, 4, 0, 70);
        var shoe = Art.Shade(look.Legs, -0.45f);
        // The feet move in opposite directions around x 3: in pose 6 the right one is at 13 and
        // the left at -7.
        Art.Oval(c, 3 + stride, 7, 6, 3.5f, shoe);
        Art.Oval(c, 3 - stride, -7, 6, 3.5f, shoe);
        var hand = look.Skin;
        var phone = pose == 3;
        var crossed = pose == 4;
        // Each arm swings against the foot on its own side: with stride 10 the right arm is at -8
        // and the left at 8. Poses 3 and 4 bring both arms to the front instead.
        Arm(c, phone ? 9 : -stride * 0.8f, 15, look.Shirt, hand, phone || crossed);
        Arm(c, phone ? 9 : stride * 0.8f, -15, look.Shirt, hand, phone || crossed);
        // Drawn before the body, so the torso covers the front edge of the load and it appears to
        // hang behind. Back treats whatever is not a backpack as the guitar case, so this check
        // must admit only those two.
        if (look.Extra is Extra.Backpack or Extra.GuitarCase) Back(c, look.Extra);
        Art.Oval(c, 0, 0, 9, 16, look.Shirt);
        Art.Oval(c, -2, 0, 5, 12, Art.Shade(look.Shirt, 0.12f));
        if (look.Extra == Extra.HardHat)
        {
            Art.Rect(c, -5, -14, 2, 28, Art.Rgb(230, 240, 150));
            Art.Rect(c, 3, -14, 2, 28, Art.Rgb(230, 240, 150));
        }
        if (phone) Art.Round(c, 13, -4, 5, 8, 1.5f, Art.Rgb(30, 30, 40));
        Held(c, look.Extra, stride);
        // Negative y is the person's left, so pose 2 looks left and pose 4 right.
        float look_y = pose switch { 2 => -4, 4 => 4, _ => 0 };
        Head(c, look, look_y);
    }

    private static void Arm(SKCanvas c, float dx, float y, SKColor shirt, SKColor hand, bool forward)
    {
        if (forward)
        {
            Art.Oval(c, 5, y * 0.75f, 6, 3.5f, shirt);
            // The hands come in to 0.45 of the shoulder distance, 6.75 px either side of the
            // middle, which leaves the phone between them.
            Art.Circle(c, 11, y * 0.45f, 3, hand);
            return;
        }
        Art.Oval(c, dx, y, 4.5f, 4, shirt);
        // The hand leads the arm in the direction of its swing; at rest the offset counts as
        // forward.
        Art.Circle(c, dx + (dx >= 0 ? 3 : -3), y, 3, hand);
    }

    private static void Back(SKCanvas c, Extra extra)
    {
        if (extra == Extra.Backpack)
        {
            Art.Round(c, -15, -10, 10, 20, 3, Art.Rgb(40, 120, 110));
            Art.Rect(c, -13, -7, 6, 14, Art.Rgb(60, 150, 130));
        }
        else
        {
            Art.Oval(c, -11, 0, 7, 20, Art.Rgb(20, 22, 26));
            Art.Circle(c, -11, 16, 4, Art.Rgb(40, 42, 48));
        }
    }

    private static void Held(SKCanvas c, Extra extra, float stride)
    {
        switch (extra)
        {
            // The bag follows the same swing as the hand holding it: the briefcase uses the right
            // arm's -stride and the shopping bag the left arm's +stride.
            case Extra.Briefcase: Art.Round(c, -stride * 0.8f - 6, 16, 14, 7, 2, Art.Rgb(110, 70, 40)); break;
            case Extra.ShoppingBag: Art.Round(c, stride * 0.8f - 5, -23, 12, 9, 2, Art.Rgb(90, 170, 90)); break;
            case Extra.PlantPot:
                Art.Circle(c, 12, 0, 6, Art.Rgb(190, 100, 60));
                Art.Circle(c, 13, -2, 5, Art.Rgb(70, 160, 70));
                Art.Circle(c, 11, 3, 4, Art.Rgb(90, 180, 80));
                break;
        }
    }

    private static void Head(SKCanvas c, Look look, float turn)
    {
        Art.Circle(c, 0, 0, 9.5f, look.Hair);
        // seen from above the hair shows most; the face is a sliver toward the heading
        Art.Oval(c, 6, turn, 3.5f, 5.5f, look.Skin);
        switch (look.Extra)
        {
            case Extra.SunHat:
                // The brim's radius of 15 covers the face in every pose, so a head turn does not
                // show under this hat.
                Art.Circle(c, 0, 0, 15, Art.Rgb(230, 200, 130));
                Art.Circle(c, 0, 0, 9, Art.Rgb(210, 176, 110));
                Art.RoundStroke(c, -9, -9, 18, 18, 9, Art.Rgb(200, 80, 80), 2);
                break;
            case Extra.Cap:
                Art.Circle(c, 0, 0, 9.8f, Art.Rgb(220, 60, 60));
                // The peak follows 0.7 of the turn, 2.8 px at most, so the cap still shows where
                // the person looks.
                Art.Oval(c, 9, turn * 0.7f, 6, 6, Art.Rgb(200, 50, 50));
                break;
            case Extra.HardHat:
                Art.Circle(c, 0, 0, 11, Art.Rgb(250, 210, 40));
                Art.Rect(c, -10, -1.5f, 20, 3, Art.Rgb(225, 180, 30));
                break;
            case Extra.Umbrella: Umbrella(c); break;
        }
    }

    private static void Umbrella(SKCanvas c)
    {
        // Eight wedges of 45 degrees alternate in colour; the count must stay even or two equal
        // ones would touch. The centre at (4, -2) and radius of 20 keep the canopy within the 28
        // px from the origin to the sprite's edge.
        for (var k = 0; k < 8; k++)
        {
            using var path = new SKPath();
            var a0 = k * Math.PI / 4;
            var a1 = a0 + Math.PI / 4;
            path.MoveTo(4, -2);
            path.LineTo(4 + 20 * (float)Math.Cos(a0), -2 + 20 * (float)Math.Sin(a0));
            path.LineTo(4 + 20 * (float)Math.Cos(a1), -2 + 20 * (float)Math.Sin(a1));
            path.Close();
            using var p = Art.Fill(k % 2 == 0 ? Art.Rgb(70, 130, 220, 235) : Art.Rgb(250, 250, 250, 235));
            c.DrawPath(path, p);
        }
        Art.Circle(c, 4, -2, 2, Art.Rgb(40, 40, 40));
    }
}
