namespace Roadside.Game;

public static partial class Prefabs
{
    public static readonly PersonLook CustomerLook = new(Color.FromHex("#5E7D4E"), Color.FromHex("#3B4250"), Color.FromHex("#D7A47E"),
        Color.FromHex("#8E8A85"), Color.FromHex("#3A2A20"), Tie: Color.FromHex("#C9A227"));
    public static readonly PersonLook HusbandLook = new(Color.FromHex("#3C6EA8"), Color.FromHex("#4A4034"), Color.FromHex("#C68E68"),
        Color.FromHex("#2C211B"), Color.FromHex("#4A3426"));
    public static readonly PersonLook WifeLook = new(Color.FromHex("#C8506A"), Color.FromHex("#2F3442"), Color.FromHex("#E6BC98"),
        Color.FromHex("#6B3E22"), Color.FromHex("#7A2E3A"));

    /// The customer of level 9 sits at the far west table at the back, on its west chair.
    const string CustomersTable = "Table 3";
    const string CustomersChair = "Chair 3W";
    const float ChairSeat = 0.46f;
    /// Where his cake is served: on the table top before him, in the table's frame.
    public static readonly Vector3 CustomersCake = new(-0.18f, 0.76f, 0f);

    const float HipAboveSeat = 0.08f;
    const float HipHeight = 0.95f;

    /// Seats the customer at his table in the furnished restaurant, and returns the table.
    public static SceneObject SeatTheCustomer(SceneObject site)
    {
        var chair = RestaurantPlaces.Single(p => p.Name == CustomersChair);
        SeatedPerson(site, "Customer", chair.At + new Vector3(0f, ChairSeat, 0f), chair.Heading, CustomerLook);
        return site.Transform.Find(CustomersTable)!.Object;
    }

    /// A person sitting on a seat whose top is at <paramref name="seat"/>, facing along the yaw:
    /// thighs along the seat, shins down to the floor, forearms forward towards the table. While
    /// seated the person breathes and looks about now and then.
    public static SceneObject SeatedPerson(SceneObject parent, string name, Vector3 seat, float yaw, PersonLook look, bool longHair = false)
    {
        var person = Person(parent, name, seat + new Vector3(0f, HipAboveSeat - HipHeight, 0f), yaw, look);
        foreach (var side in new[] { "LeftLeg", "RightLeg" })
        {
            var leg = person.Transform.Find(side)!.Object.Turned(-90f, 0f, 0f);
            leg.Transform.Find("Trouser")!.Object.At(0f, -0.22f, 0f).Sized(0.17f, 0.25f, 0.18f);
            var shin = leg.Child("Shin").At(0f, -0.45f, 0f).Turned(90f, 0f, 0f);
            shin.Child("Trouser").At(0f, -0.23f, 0f).Sized(0.15f, 0.25f, 0.16f).Shape(Mesh.Capsule, look.Legs);
            leg.Transform.Find("Shoe")!.SetParent(shin.Transform, keepWorldPose: false);
            shin.Transform.Find("Shoe")!.LocalPosition = new Vector3(0f, -0.46f, 0.05f);
        }
        if (longHair)
            person.Transform.Find("Body/Head")!.Object.Child("Long Hair").At(0f, 0.06f, -0.08f).Sized(0.27f, 0.34f, 0.16f)
                .Shape(Mesh.Sphere, look.Hair);
        person.Get<Animator>().Poses =
        [
            new AnimatorPose()
                .Hold("Body/LeftArm", rotation: new Vector3(-48f, 8f, 0f))
                .Hold("Body/RightArm", rotation: new Vector3(-48f, -8f, 0f))
                .Swing("Body", 0.3f, position: new Vector3(0f, 0.006f, 0f))
                .Swing("Body/Head", 0.09f, rotation: new Vector3(4f, 18f, 0f)),
        ];
        return person;
    }
}
