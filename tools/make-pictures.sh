#!/usr/bin/env bash
# Renders the hand-written SVG pictures of Grayburg to PNG with rsvg-convert alone.
# Sources: art/figures/<name>.svg (the fight figures, the opponents and the survivor, 320x400, transparent background);
#          art/places/<name>.svg  (the places' banners, wide header strips, at the size each declares);
#          art/house/<name>.svg   (the safe house: the room and one picture per station, each at its station's size);
#          art/map/<name>.svg     (the town map behind the list of places);
#          art/menu/<name>.svg    (the menu's key art, the lettered title and the game's icon);
#          art/story/<name>.svg   (the opening story's five pages, one strip above each page's text).
# Output:  src/Grayburg.Desktop/assets/pictures/<name>.png at the source's own size, and atlases.txt
#          there (each picture's atlas group: figures, world, house, menu, story); the icon also
#          at 16, 32, 48, 64 and 128 px to src/Grayburg.Desktop/assets/icons/icon-<n>.png.
# Deterministic and idempotent: the same sources give the same bytes on every run.
# PREVIEW=DIR also writes DIR/figures.png: every figure at full size and at map-row icon size
# (64x80) on the fight screen's panel colour, and DIR/places.png: every banner at full and at
# half size on the same colour, and DIR/scenes-ground.png and DIR/scenes-panel.png: every house,
# map and menu picture at full and at half size on the ground and on the panel colour, and
# DIR/home-dusk.png and DIR/home-night.png: the room with every station picture laid in its rect,
# and DIR/story.png: the story's pages at full and at half size on the story's black.
set -euo pipefail
cd "$(dirname "$0")/.."
SRC=art/figures
PLACES=art/places
SCENES=(art/house art/map art/menu)
STORY=art/story
OUT=src/Grayburg.Desktop/assets/pictures
ICONS=src/Grayburg.Desktop/assets/icons
ICON_SIZES=(16 32 48 64 128)
W=320
H=400
command -v rsvg-convert >/dev/null || {
  echo "make-pictures: rsvg-convert is required (apt-get install librsvg2-bin)" >&2
  exit 1
}
mkdir -p "$OUT"

shopt -s nullglob
sources=("$SRC"/*.svg)
((${#sources[@]})) || { echo "make-pictures: no sources in $SRC" >&2; exit 1; }

places=("$PLACES"/*.svg)
scenes=()
for dir in "${SCENES[@]}"; do scenes+=("$dir"/*.svg); done
story=("$STORY"/*.svg)
# Every picture lands in the same folder, so no two sources may share a name.
declare -A seen=()
for svg in "${sources[@]}" "${places[@]}" "${scenes[@]}" "${story[@]}"; do
  name=$(basename "$svg" .svg)
  [[ -z ${seen[$name]:-} ]] || {
    echo "make-pictures: $name is both ${seen[$name]} and $svg" >&2
    exit 1
  }
  seen[$name]=$svg
done

# The house's pictures are laid into fixed rects of the home scene (720x912), the map and the
# menu into theirs: a source must declare exactly the size of the node it fills.
declare -A want=(
  [houseRoom]="720 912" [houseDoor]="176 280" [houseNotepad]="144 144" [houseBed]="272 220"
  [houseWindowDay]="224 176" [houseWindowDusk]="224 176" [houseWindowNight]="224 176"
  [houseStove]="208 248" [houseStoveLit]="208 248" [houseStoveGlow]="92 60" [houseWorkbench]="320 152" [houseRadio]="160 136"
  [houseCollector]="304 112" [houseCollectorBroken]="304 112" [houseCollectorFull]="304 112"
  [townMap]="720 800" [menuArt]="720 1280" [title]="480 200" [icon]="256 256"
)
for name in "${!want[@]}"; do
  [[ -n ${seen[$name]:-} ]] || { echo "make-pictures: no source for $name (art/house, art/map or art/menu)" >&2; exit 1; }
done
# The story's five pages each fill the same strip above the page's text.
pages=(story1 story2 story3 story4 story5)
for name in "${pages[@]}"; do
  [[ -n ${seen[$name]:-} ]] || { echo "make-pictures: no source for $name ($STORY)" >&2; exit 1; }
  want[$name]="544 200"
done

for svg in "${sources[@]}"; do
  name=$(basename "$svg" .svg)
  # Every figure must declare the size the host's fight node is laid out for.
  grep -q "width=\"$W\" height=\"$H\" viewBox=\"0 0 $W $H\"" "$svg" || {
    echo "make-pictures: $svg is not ${W}x${H} (width, height and viewBox)" >&2
    exit 1
  }
  rsvg-convert -f png -w "$W" -h "$H" -o "$OUT/$name.png.tmp" "$svg"
  mv "$OUT/$name.png.tmp" "$OUT/$name.png"
done

# A place or a scene declares its own size on the root element; its viewBox must match it.
size_of() {
  sed -n 's/.*<svg [^>]*width="\([0-9]*\)" height="\([0-9]*\)" viewBox="0 0 \1 \2".*/\1 \2/p' "$1" | head -n 1
}
for svg in "${places[@]}" "${scenes[@]}" "${story[@]}"; do
  name=$(basename "$svg" .svg)
  read -r pw ph <<<"$(size_of "$svg")" || true
  [[ -n ${pw:-} && -n ${ph:-} ]] || {
    echo "make-pictures: $svg declares no size (width, height and a matching viewBox on <svg>)" >&2
    exit 1
  }
  [[ -z ${want[$name]:-} || ${want[$name]} == "$pw $ph" ]] || {
    echo "make-pictures: $svg is ${pw}x$ph, its node is ${want[$name]/ /x}" >&2
    exit 1
  }
  rsvg-convert -f png -w "$pw" -h "$ph" -o "$OUT/$name.png.tmp" "$svg"
  mv "$OUT/$name.png.tmp" "$OUT/$name.png"
done

# Which atlas each picture is laid into, one group per screen's worth: the host draws a screen's
# pictures, and the boxes between them, from one texture.
group_of() {
  case "$1" in
    "$SRC"/*) echo figures ;;
    "$PLACES"/* | art/map/*) echo world ;;
    art/house/*) echo house ;;
    art/menu/*) echo menu ;;
    "$STORY"/*) echo story ;;
  esac
}
for svg in "${sources[@]}" "${places[@]}" "${scenes[@]}" "${story[@]}"; do
  echo "$(basename "$svg" .svg) $(group_of "$svg")"
done | LC_ALL=C sort >"$OUT/atlases.txt.tmp"
mv "$OUT/atlases.txt.tmp" "$OUT/atlases.txt"

# The window icon: the same source, rendered again at each size the desktop asks for.
mkdir -p "$ICONS"
for n in "${ICON_SIZES[@]}"; do
  rsvg-convert -f png -w "$n" -h "$n" -o "$ICONS/icon-$n.png.tmp" "${seen[icon]}"
  mv "$ICONS/icon-$n.png.tmp" "$ICONS/icon-$n.png"
done
# The window's own icon, a resource of the host: a 64 px BMP on the ground colour (the framework
# reads no alpha from it). Needs ImageMagick.
command -v convert >/dev/null && convert "$ICONS/icon-64.png" -background '#111314' -alpha remove BMP3:src/Grayburg.Desktop/Icon.bmp

if [[ -n ${PREVIEW:-} ]]; then
  mkdir -p "$PREVIEW"
  n=${#sources[@]}
  sheet="$PREVIEW/figures.svg"
  {
    echo "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"$((n * 336 + 16))\" height=\"528\">"
    echo "<rect width=\"100%\" height=\"100%\" fill=\"#17191b\"/>"
    i=0
    for svg in "${sources[@]}"; do
      png="data:image/png;base64,$(base64 -w0 "$OUT/$(basename "$svg" .svg).png")"
      echo "<image href=\"$png\" x=\"$((16 + i * 336))\" y=\"16\" width=\"$W\" height=\"$H\"/>"
      echo "<image href=\"$png\" x=\"$((16 + i * 336 + 128))\" y=\"432\" width=\"64\" height=\"80\"/>"
      i=$((i + 1))
    done
    echo "</svg>"
  } >"$sheet"
  rsvg-convert -f png -o "$PREVIEW/figures.png" "$sheet"
  echo "make-pictures: preview in $PREVIEW/figures.png"
  # rows_sheet NAME COLOUR SVG...: one picture a row, at full and half size, on COLOUR, into NAME.png.
  rows_sheet() {
    local name=$1 colour=$2 sheet="$PREVIEW/$1.svg" y=16 maxw=0 svg pw ph png
    shift 2
    {
      for svg in "$@"; do
        read -r pw ph <<<"$(size_of "$svg")"
        png="data:image/png;base64,$(base64 -w0 "$OUT/$(basename "$svg" .svg).png")"
        echo "<image href=\"$png\" x=\"16\" y=\"$y\" width=\"$pw\" height=\"$ph\"/>"
        echo "<image href=\"$png\" x=\"$((32 + pw))\" y=\"$y\" width=\"$((pw / 2))\" height=\"$((ph / 2))\"/>"
        y=$((y + ph + 16))
        ((pw > maxw)) && maxw=$pw
      done
    } >"$sheet.body"
    {
      echo "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"$((maxw + maxw / 2 + 48))\" height=\"$y\">"
      echo "<rect width=\"100%\" height=\"100%\" fill=\"$colour\"/>"
      cat "$sheet.body"
      echo "</svg>"
    } >"$sheet"
    rm "$sheet.body"
    rsvg-convert -f png -o "$PREVIEW/$name.png" "$sheet"
    echo "make-pictures: preview in $PREVIEW/$name.png"
  }
  # The places' banners, on the panels they are shown on.
  ((${#places[@]})) && rows_sheet places '#17191b' "${places[@]}"
  # The scenes in rows at full and half size, with the icon's small renders, on each background.
  for bg in ground:#111314 panel:#17191b; do
    sheet="$PREVIEW/scenes-${bg%%:*}.svg"
    x=16 y=16 rowh=0 maxw=0
    {
      for svg in "${scenes[@]}"; do
        read -r pw ph <<<"$(size_of "$svg")"
        ((x + pw + pw / 2 + 32 <= 2200)) || { x=16; y=$((y + rowh + 16)); rowh=0; }
        png="data:image/png;base64,$(base64 -w0 "$OUT/$(basename "$svg" .svg).png")"
        echo "<image href=\"$png\" x=\"$x\" y=\"$y\" width=\"$pw\" height=\"$ph\"/>"
        echo "<image href=\"$png\" x=\"$((x + pw + 8))\" y=\"$y\" width=\"$((pw / 2))\" height=\"$((ph / 2))\"/>"
        x=$((x + pw + pw / 2 + 32))
        ((ph > rowh)) && rowh=$ph
        ((x > maxw)) && maxw=$x
      done
      for n in "${ICON_SIZES[@]}"; do
        [[ -e $ICONS/icon-$n.png ]] || continue
        echo "<image href=\"data:image/png;base64,$(base64 -w0 "$ICONS/icon-$n.png")\" x=\"$x\" y=\"$y\" width=\"$n\" height=\"$n\"/>"
        x=$((x + n + 16))
      done
      ((x > maxw)) && maxw=$x
    } >"$sheet.body"
    {
      echo "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"$maxw\" height=\"$((y + rowh + 16))\">"
      echo "<rect width=\"100%\" height=\"100%\" fill=\"${bg#*:}\"/>"
      cat "$sheet.body"
      echo "</svg>"
    } >"$sheet"
    rm "$sheet.body"
    rsvg-convert -f png -o "${sheet%.svg}.png" "$sheet"
    echo "make-pictures: preview in ${sheet%.svg}.png"
  done
  # The home scene put together as the game lays it out (the stations' rects from the scene's
  # top-left), once at dusk with the fire lit and the collector full, once at night, cold and broken.
  for look in "dusk:houseWindowDusk houseStoveLit houseCollectorFull" "night:houseWindowNight houseStove houseCollectorBroken"; do
    read -r window stove collector <<<"${look#*:}"
    sheet="$PREVIEW/home-${look%%:*}.svg"
    {
      echo "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"720\" height=\"912\">"
      while read -r name x y w h; do
        echo "<image href=\"data:image/png;base64,$(base64 -w0 "$OUT/$name.png")\" x=\"$x\" y=\"$y\" width=\"$w\" height=\"$h\"/>"
      done <<RECTS
houseRoom 0 0 720 912
$window 248 56 224 176
houseDoor 32 112 176 280
houseNotepad 512 80 144 144
houseBed 32 420 272 220
$stove 448 392 208 248
houseWorkbench 40 696 320 152
houseRadio 472 712 160 136
$collector 384 264 304 112
RECTS
      echo "</svg>"
    } >"$sheet"
    rsvg-convert -f png -o "${sheet%.svg}.png" "$sheet"
    echo "make-pictures: preview in ${sheet%.svg}.png"
  done
  # The story's pages, on the black they are shown on.
  ((${#story[@]})) && rows_sheet story '#000000' "${story[@]}"
fi

echo "make-pictures: wrote $((${#sources[@]} + ${#places[@]} + ${#scenes[@]} + ${#story[@]})) pictures to $OUT and ${#ICON_SIZES[@]} icons to $ICONS"
