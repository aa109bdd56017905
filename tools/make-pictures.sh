#!/usr/bin/env bash
# Renders the hand-written SVG pictures of Grayburg to PNG with rsvg-convert alone.
# Sources: art/figures/<name>.svg (the fight figures, the opponents and the survivor, 320x400, transparent background);
#          art/places/<name>.svg  (the places' banners, wide header strips, at the size each declares).
# Output:  src/Grayburg.Desktop/assets/pictures/<name>.png at the source's own size.
# Deterministic and idempotent: the same sources give the same bytes on every run.
# PREVIEW=DIR also writes DIR/figures.png: every figure at full size and at map-row icon size
# (64x80) on the fight screen's panel colour, and DIR/places.png: every banner at full and at
# half size on the same colour, for checking them by eye.
set -euo pipefail
cd "$(dirname "$0")/.."
SRC=art/figures
PLACES=art/places
OUT=src/Grayburg.Desktop/assets/pictures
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
for svg in "${sources[@]}" "${places[@]}"; do
  name=$(basename "$svg" .svg)
  [[ ! -e $SRC/$name.svg || ! -e $PLACES/$name.svg ]] || {
    echo "make-pictures: $name is both a figure and a place" >&2
    exit 1
  }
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

# A place declares its own size on the root element; its viewBox must match it.
size_of() {
  sed -n 's/.*<svg [^>]*width="\([0-9]*\)" height="\([0-9]*\)" viewBox="0 0 \1 \2".*/\1 \2/p' "$1" | head -n 1
}
for svg in "${places[@]}"; do
  name=$(basename "$svg" .svg)
  read -r pw ph <<<"$(size_of "$svg")" || true
  [[ -n ${pw:-} && -n ${ph:-} ]] || {
    echo "make-pictures: $svg declares no size (width, height and a matching viewBox on <svg>)" >&2
    exit 1
  }
  rsvg-convert -f png -w "$pw" -h "$ph" -o "$OUT/$name.png.tmp" "$svg"
  mv "$OUT/$name.png.tmp" "$OUT/$name.png"
done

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
  if ((${#places[@]})); then
    sheet="$PREVIEW/places.svg"
    y=16 maxw=0
    {
      for svg in "${places[@]}"; do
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
      echo "<rect width=\"100%\" height=\"100%\" fill=\"#17191b\"/>"
      cat "$sheet.body"
      echo "</svg>"
    } >"$sheet"
    rm "$sheet.body"
    rsvg-convert -f png -o "$PREVIEW/places.png" "$sheet"
    echo "make-pictures: preview in $PREVIEW/places.png"
  fi
fi

echo "make-pictures: wrote $((${#sources[@]} + ${#places[@]})) pictures to $OUT"
