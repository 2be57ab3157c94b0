namespace Fenwick.Game.Kit;

/// <summary>Chained adjustments to anything in a layout. Each gives back what it was called on.</summary>
public static class UiModifiers
{
    extension<T>(T item)
        where T : Component
    {
        public T With(Action<T> change)
        {
            change(item);
            return item;
        }

        /// <summary>Keeps it in a field while the chain goes on.</summary>
        public T As(out T kept) => kept = item;

        public T AsObject(out SceneObject kept)
        {
            kept = item.Object;
            return item;
        }

        public T Named(string name)
        {
            item.Object.Name = name;
            return item;
        }

        /// <summary>Starts switched off, and takes no room while it is.</summary>
        public T Hidden(bool hidden = true)
        {
            item.Object.SetActive(!hidden);
            return item;
        }

        /// <summary>Adds children: to the content of a scroll view, the body of a dialog, or else to itself.</summary>
        public T Holding(params Node[] children)
        {
            var parent = Inner(item).Transform;
            foreach (var child in children.SelectMany(node => node.Objects))
                child.Transform.SetParent(parent, keepWorldPose: false);
            return item;
        }

        /// <summary>Removes all children that take part in its layout.</summary>
        public T Emptied()
        {
            foreach (
                var child in Inner(item).Transform.Children.Where(child => !child.Object.Rect.IgnoreLayout).ToArray()
            )
            {
                child.Object.SetActive(false);
                child.Object.Destroy();
            }
            return item;
        }

        public T Size(float side) => item.Size(side, side);

        public T Size(float width, float height) => item.Width(width).Height(height);

        public T Width(float width)
        {
            item.Rect.Width = width;
            return item;
        }

        public T Height(float height)
        {
            item.Rect.Height = height;
            return item;
        }

        public T AtLeast(float width, float height = 0)
        {
            item.Rect.MinSize = new(width, height);
            return item;
        }

        public T AtMost(float width, float height = float.MaxValue)
        {
            item.Rect.MaxSize = new(width, height);
            return item;
        }

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public T Grow(float share = 1)
        {
            item.Rect.Grow = share;
            return item;
        }

        /// <summary>
        /// Pins it to a point of its parent, outside any layout. At an edge the offsets are margins that lead inwards;
        /// in the middle they lead right and up.
        /// </summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = item.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
            (rect.IgnoreLayout, rect.AnchoredPosition) = (true, new(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y));
            return item;
        }

        /// <summary>Stretches it along one edge of its parent, or across the middle, outside any layout.</summary>
        public T Along(Vector2 edge, float margin = 0, float inset = 0)
        {
            int axis = edge.X == 0.5f ? 0 : 1;
            var rect = item.At(edge, axis == 0 ? 0 : margin, axis == 0 ? margin : 0).Rect;
            bool fitsAcross = axis == 0 ? rect.FitHeight : rect.FitWidth;
            (rect.AnchorMin, rect.AnchorMax) = (edge.WithElement(axis, 0), edge.WithElement(axis, 1));
            rect.SizeDelta = rect.SizeDelta.WithElement(axis, -2 * inset);
            (rect.FitWidth, rect.FitHeight) = (axis == 1 && fitsAcross, axis == 0 && fitsAcross);
            return item;
        }

        /// <summary>Covers its parent, outside any layout.</summary>
        public T Fill(Edges inset = default)
        {
            item.Rect.Cover(inset);
            return item;
        }

        public T Turned(float degreesClockwise)
        {
            item.Transform.LocalRotation = Quaternion.Euler(0, 0, -degreesClockwise);
            return item;
        }

        public T AsRow()
        {
            item.Object.Add<LineLayout>(row => (row.Spacing, row.Alignment) = (Ui.Spacing, Anchor.Left));
            return item;
        }

        public T AsColumn()
        {
            item.Object.Add<LineLayout>(column =>
                (column.Vertical, column.Spacing, column.Stretch) = (true, Ui.Spacing, true)
            );
            return item;
        }

        public T Pad(float horizontal, float vertical) => item.Pad(new Edges(horizontal, vertical));

        public T Pad(Edges padding)
        {
            LayoutOf(item).Padding = padding;
            return item;
        }

        public T Gap(float gap)
        {
            if (LayoutOf(item) is GridLayout grid)
                grid.Spacing = new(gap);
            else
                ((LineLayout)LayoutOf(item)).Spacing = gap;
            return item;
        }

        /// <summary>Where its children gather. A column that is not aligned left stops stretching them.</summary>
        public T Align(Vector2 anchor)
        {
            LayoutOf(item).Alignment = anchor;
            return LayoutOf(item) is LineLayout { Vertical: true } && anchor.X != 0 ? item.Stretch(false) : item;
        }

        /// <summary>Makes the children of a row as tall, or of a column as wide, as itself.</summary>
        public T Stretch(bool stretch = true)
        {
            ((LineLayout)LayoutOf(item)).Stretch = stretch;
            return item;
        }

        /// <summary>Gives it a background, or changes the one it has.</summary>
        public T Back(Color color, Sprite? shape = null)
        {
            var image = item.Get<Image>() ?? item.Object.Add<Image>(added => added.Sprite = Shapes.Chip);
            (image.Color, image.Sprite) = (color, shape ?? image.Sprite);
            return item;
        }

        /// <summary>Draws a thin line around its background.</summary>
        public T Edge(Color? color = null)
        {
            var back = item.Get<Image>()?.Sprite;
            var edge = Ui.Box(
                    color ?? Palette.Hairline,
                    back == Shapes.Cut ? Shapes.CutEdge
                        : back == Shapes.Chip ? Shapes.ChipEdge
                        : back == Shapes.Disc ? Shapes.ThinRing
                        : Shapes.RoundedEdge
                )
                .Fill();
            edge.Transform.SetParent(item.Transform, keepWorldPose: false);
            edge.Transform.SetAsFirstSibling();
            return item;
        }

        public T Tint(Color color)
        {
            item.Get<Graphic>()!.Color = color;
            return item;
        }

        /// <summary>Sets the opacity of it and everything in it.</summary>
        public T Faded(float alpha)
        {
            item.Object.Group.Alpha = alpha;
            return item;
        }

        public T Clipped()
        {
            item.Rect.ClipsChildren = true;
            return item;
        }

        /// <summary>Keeps the pointer from what lies under it.</summary>
        public T Solid()
        {
            item.Rect.BlocksPointer = true;
            return item;
        }

        /// <summary>Keeps the toasts off it while it shows, as they stay off a dialog's header.</summary>
        public T StaysInSight()
        {
            item.Object.GetOrAdd<InSight>();
            return item;
        }

        /// <summary>Fades and grows in whenever it is switched on.</summary>
        public T Appears()
        {
            item.Object.Add<Entrance>();
            return item;
        }

        public T Spins(float degreesPerSecond)
        {
            item.Object.GetOrAdd<IdleMotion>().Spin = degreesPerSecond;
            return item;
        }

        /// <summary>Swells and shrinks gently, to draw the eye.</summary>
        public T Pulses(float by = 0.04f)
        {
            item.Object.GetOrAdd<IdleMotion>().Pulse = by;
            return item;
        }

        /// <summary>Makes all of it a button.</summary>
        public Button Clickable(Action? onClick = null) =>
            item.Object.Add<Button>(button =>
            {
                if (onClick is not null)
                    button.Clicked.Add(onClick);
            });

        /// <summary>Makes all of it a toggle; <paramref name="show"/> gives it its look for each value.</summary>
        public Toggle Toggles(bool isOn, Action<bool>? onChange, Action<bool> show)
        {
            show(isOn);
            return item.Object.Add<Toggle>(toggle =>
            {
                toggle.SetSilently(isOn);
                toggle.Shown.Add(show);
                if (onChange is not null)
                    toggle.Changed.Add(onChange);
            });
        }
    }

    extension(Label label)
    {
        /// <summary>Shows a term or a plain text.</summary>
        public Label Says(string text)
        {
            if (text.StartsWith(Ui.TermPrefix, StringComparison.Ordinal))
                label.Term = text;
            else
                label.Text = text;
            return label;
        }

        public Label Centred()
        {
            label.Align = TextAlign.Centre;
            return label;
        }

        public Label RightAligned()
        {
            label.Align = TextAlign.Right;
            return label;
        }

        public Label Bold()
        {
            label.Weight = FontWeight.Bold;
            return label;
        }

        /// <summary>Keeps it readable over the world.</summary>
        public Label Outlined()
        {
            (label.OutlineWidth, label.OutlineColor) = (1 + label.FontSize / 32, Palette.Ground.WithAlpha(0.85f));
            return label;
        }

        public Label Shadowed()
        {
            label.ShadowOffset = new(0, -1 - label.FontSize / 24);
            return label;
        }
    }

    private static Component Inner(Component item) =>
        item.Get<ScrollView>()?.Content ?? item.Get<DialogFrame>()?.Body ?? item;

    private static LayoutGroup LayoutOf(Component item) =>
        Inner(item).Get<LayoutGroup>()
        ?? throw new InvalidOperationException($"{item.Object} is not a row, a column or a grid.");
}
