#!/usr/bin/env bash
# Synthesises every sound cue of Grayburg with sox alone (no recordings).
# Output: src/Grayburg.Desktop/assets/sounds/<cue>.wav, 16-bit PCM mono RIFF WAV at 22050 Hz.
# Deterministic (sox -R: fixed noise seed, -D: no dither) and idempotent: every run rewrites
# the same bytes.  Effects are peak-normalised to -3 dBFS, music loops to -6 dBFS.
# Music loops are seamless: beds are cross-faded end-into-start, events are placed on a
# circle (tails past the end wrap to the start), and reverb is applied to three copies of
# the loop of which the middle one is kept.
set -euo pipefail
cd "$(dirname "$0")/.."
OUT=src/Grayburg.Desktop/assets/sounds
RATE=22050
command -v sox >/dev/null || { echo "make-sounds: sox is required (apt-get install sox)" >&2; exit 1; }
mkdir -p "$OUT"
T=$(mktemp -d)
trap '[[ -n ${KEEP:-} ]] || rm -rf "$T"' EXIT # KEEP=1 keeps the working files (for tuning)

F=(-r "$RATE" -c 1 -b 32 -e floating-point) # working format (sox still clips at full scale)
sx() { sox -R -D "$@"; }
# Headroom: every gen/fx chain starts 12 dB down (sox clips at full scale inside effects, and
# its -G guard breaks on some chains); mix, place and loopify renormalise, so nothing drifts.
HEAD=0.25
EFFECTS=" bandpass bend equalizer fade gain highpass lowpass overdrive pad reverb tremolo trim vol "
w() { echo "$T/$1.wav"; }
smp() { awk -v s="$1" -v r="$RATE" 'BEGIN { printf "%d", s * r + 0.5 }'; } # seconds -> samples
len() { soxi -s "$(w "$1")"; }

# gen NAME synth-arguments-and-effects...   (a fresh signal)
gen() {
  local n=$1 a args=() done=0; shift
  for a in "$@"; do
    if ((!done)) && [[ $EFFECTS == *" $a "* ]]; then args+=(vol "$HEAD"); done=1; fi
    args+=("$a")
  done
  ((done)) || args+=(vol "$HEAD")
  sx -n "${F[@]}" "$(w "$n")" synth "${args[@]}"
}
# fx NAME SRC effects...
fx() { local n=$1 s=$2; shift 2; sx "$(w "$s")" "${F[@]}" "$(w "$n")" vol "$HEAD" "$@"; }
# norm NAME SRC DB: peak-normalise (one constant gain, so loops stay seamless)
norm() { sx "$(w "$2")" "${F[@]}" "$(w "$1")" gain -n "$3"; }
# mix NAME SRC[:VOL]... [-- effects...]: volumes are relative (scaled to sum to 1, so the sum
# cannot clip); the result, after the effects, is normalised to -6 dBFS.
mix() {
  local n=$1 a s v sum; shift; local srcs=() vols=() ins=()
  while (($#)) && [[ $1 != -- ]]; do IFS=: read -r s v <<<"$1"; srcs+=("$s"); vols+=("${v:-1}"); shift; done
  (($#)) && shift
  sum=$(printf '%s\n' "${vols[@]}" | awk '{ t += $1 } END { print t }')
  for a in "${!srcs[@]}"; do
    ins+=(-v "$(awk -v v="${vols[$a]}" -v t="$sum" 'BEGIN { printf "%.6f", v / t }')" "$(w "${srcs[$a]}")")
  done
  sx -m "${ins[@]}" "${F[@]}" "$(w "${n}_mx")"
  fx "${n}_fx" "${n}_mx" "$@"
  norm "$n" "${n}_fx" -6
}
# cat NAME SRC... (back to back)
cat_() { local n=$1 s; shift; local ins=(); for s in "$@"; do ins+=("$(w "$s")"); done; sx "${ins[@]}" "${F[@]}" "$(w "$n")"; }
silence() { fx "$1" zero trim 0 "$(smp "$2")s"; } # (synth reads sample counts at 48 kHz: use trim)
# slice NAME SRC START LENGTH effects...  (a stretch of a long noise source)
slice() { local n=$1 s=$2 a=$3 l=$4; shift 4; fx "$n" "$s" trim "$a" "$l" "$@"; }

# place NAME LENGTH TIME:SRC[:VOL]...  events on a circle of LENGTH seconds: whatever
# rings past the end is folded back onto the start, so the result loops seamlessly.
# Volumes are relative; the result is normalised to -6 dBFS.
place() {
  local n=$1 L; L=$(smp "$2"); shift 2
  local i=0 t s v sum ins=()
  sum=$(printf '%s\n' "$@" | awk -F: '{ t += ($3 == "" ? 1 : $3) } END { print t }')
  fx "${n}_z" zero trim 0 "${L}s"
  ins+=(-v 1 "$(w "${n}_z")")
  for ev in "$@"; do
    IFS=: read -r t s v <<<"$ev"
    fx "${n}_e$i" "$s" pad "$(smp "$t")s"
    ins+=(-v "$(awk -v v="${v:-1}" -v t="$sum" 'BEGIN { printf "%.6f", v / t }')" "$(w "${n}_e$i")")
    i=$((i + 1))
  done
  sx -m "${ins[@]}" "${F[@]}" "$(w "${n}_all")"
  if (($(len "${n}_all") > L)); then
    fx "${n}_head" "${n}_all" trim 0 "${L}s"
    fx "${n}_over" "${n}_all" trim "${L}s"
    sx -m -v 1 "$(w "${n}_head")" -v 1 "$(w "${n}_over")" "${F[@]}" "$(w "${n}_f")"
  else
    fx "${n}_f" "${n}_all" trim 0 "${L}s"
  fi
  norm "$n" "${n}_f" -6
}
# loopify NAME SRC LENGTH XFADE: SRC (at least LENGTH+XFADE long) -> exactly LENGTH seconds,
# its stretch after LENGTH cross-faded (equal power) into its first XFADE seconds.
loopify() {
  local n=$1 s=$2 L X; L=$(smp "$3"); X=$(smp "$4")
  norm "${n}_s" "$s" -6
  fx "${n}_a" "${n}_s" trim 0 "${X}s" fade q "${X}s"
  fx "${n}_b" "${n}_s" trim "${L}s" "${X}s" fade q 0 "${X}s" "${X}s"
  sx -m -v 1 "$(w "${n}_a")" -v 1 "$(w "${n}_b")" "${F[@]}" "$(w "${n}_x")"
  fx "${n}_c" "${n}_s" trim "${X}s" "$((L - X))s"
  cat_ "$n" "${n}_x" "${n}_c"
}
# wrapfx NAME SRC effects...: effects on a seamless loop, kept seamless (tails wrap around).
wrapfx() {
  local n=$1 s=$2 L; shift 2; L=$(len "$s")
  cat_ "${n}_3" "$s" "$s" "$s"
  fx "${n}_3f" "${n}_3" "$@"
  fx "$n" "${n}_3f" trim "${L}s" "${L}s"
}
# sfx CUE SRC [effects...]: final effect file, tiny edge fades, -3 dBFS peak.
sfx() {
  local n=$1 s=$2; shift 2
  sx "$(w "$s")" -r "$RATE" -c 1 -b 16 -e signed-integer "$OUT/$n.wav" "$@" fade h 0.002 0 0.012 gain -n -3
}
# music CUE SRC: final loop file (no edge fades: the loop is already continuous), -6 dBFS peak.
music() { sx "$(w "$2")" -r "$RATE" -c 1 -b 16 -e signed-integer "$OUT/$1.wav" gain -n "${3:--6}"; }
# loopfx CUE SRC: a seamless effect loop (the stove fire): like music, at effect level.
loopfx() { sx "$(w "$2")" -r "$RATE" -c 1 -b 16 -e signed-integer "$OUT/$1.wav" gain -n -3; }

# Deterministic pseudo-random numbers (LCG): rnd N sets R to 0..N-1.
seed=20261230
rnd() { seed=$(((seed * 1103515245 + 12345) & 0x7fffffff)); R=$(((seed >> 8) % $1)); }

# Long noise sources; sounds take different stretches of them.
gen wn 40 whitenoise
gen pn 40 pinknoise
gen bn 40 brownnoise
gen zero 40 sine 0 vol 0

# Building blocks --------------------------------------------------------------------------
# thud NAME PITCH_FROM PITCH_TO NOISE_OFFSET: a dull blow on wood.
thud() {
  gen "$1_s" 0.3 sine "$2:$3" fade l 0.002 0.3 0.3
  slice "$1_n" bn "$4" 0.25 lowpass 380 lowpass 380 fade l 0.002 0.25 0.25
  slice "$1_b" pn "$4" 0.2 bandpass 190 2q fade l 0.002 0.2 0.2
  mix "$1" "$1_s:0.9" "$1_n:1.4" "$1_b:0.8"
}
# clank NAME F1 F2 F3 F4 LEN NOISE_OFFSET: inharmonic metal partials over a strike noise.
clank() {
  local n=$1 l=$6
  gen "${n}_1" "$l" sine "$2" fade l 0.001 "$l" "$l"
  gen "${n}_2" "$l" sine "$3" fade l 0.001 "$(awk -v l="$l" 'BEGIN{print l*0.7}')" "$(awk -v l="$l" 'BEGIN{print l*0.7}')"
  gen "${n}_3" "$l" sine "$4" fade l 0.001 "$(awk -v l="$l" 'BEGIN{print l*0.5}')" "$(awk -v l="$l" 'BEGIN{print l*0.5}')"
  gen "${n}_4" "$l" sine "$5" fade l 0.001 "$(awk -v l="$l" 'BEGIN{print l*0.35}')" "$(awk -v l="$l" 'BEGIN{print l*0.35}')"
  slice "${n}_n" wn "$7" 0.03 bandpass 3200 1q fade l 0.001 0.03 0.03
  mix "$n" "${n}_1:1" "${n}_2:0.7" "${n}_3:0.5" "${n}_4:0.35" "${n}_n:0.6"
}
# crackles NAME LENGTH COUNT LOWHZ HIGHHZ: COUNT pops scattered (deterministically) on a circle.
crackles() {
  local n=$1 L=$2 c=$3 lo=$4 hi=$5 i evs=() t d f v
  for ((i = 0; i < c; i++)); do
    rnd 1000; t=$(awk -v r="$R" -v l="$L" 'BEGIN { printf "%.4f", r / 1000 * l }')
    rnd 9; d=$(awk -v r="$R" 'BEGIN { printf "%.4f", 0.004 + r * 0.0015 }')
    rnd $((hi - lo)); f=$((lo + R))
    rnd 80; v=$(awk -v r="$R" 'BEGIN { printf "%.2f", 0.2 + r / 100 }')
    rnd 3000; slice "${n}_c$i" wn "$(awk -v r="$R" 'BEGIN { printf "%.3f", 1 + r / 100 }')" "$d" \
      bandpass "$f" 1.2q fade l 0.0005 "$d" "$d"
    evs+=("$t:${n}_c$i:$v")
  done
  place "$n" "$L" "${evs[@]}"
}

# UI -----------------------------------------------------------------------------------------
gen click_t 0.06 sine 1050 fade l 0 0.06 0.06
slice click_n wn 0.5 0.02 highpass 700 lowpass 3200 fade l 0 0.02 0.02
mix click_m click_t:0.7 click_n:0.5 -- lowpass 3800
sfx click click_m

gen cf_1 0.09 square 110 lowpass 650 lowpass 650 tremolo 38 40 fade h 0.005 0 0.03
gen cf_2 0.09 square 98 lowpass 600 lowpass 600 tremolo 38 40 fade h 0.005 0 0.03
place cf_m 0.25 0:cf_1 0.13:cf_2
sfx clickFalse cf_m

slice tal_w pn 1 0.42 highpass 150 lowpass 1600 fade q 0.36 0 0.06
gen tal_s 0.5 sine 72:36 fade l 0.003 0.5 0.5
slice tal_n bn 2 0.25 lowpass 260 fade l 0.002 0.25 0.25
place tal_m 0.75 0:tal_w:0.5 0.32:tal_s:1 0.32:tal_n:1.2
fx tal_r tal_m overdrive 4 reverb 30 50 40
sfx talent tal_r

gen hint_a 0.05 sine 1500 fade l 0.001 0.05 0.05
gen hint_b 0.05 sine 2260 fade l 0.001 0.03 0.03
mix hint_m hint_a:1 hint_b:0.3 -- lowpass 2600
sfx hint hint_m

# Survival -----------------------------------------------------------------------------------
thud zm_1 88 52 3
thud zm_2 80 50 4
thud zm_3 92 55 5
slice zm_r wn 6 0.08 highpass 2200 lowpass 5000 fade l 0.001 0.08 0.08
place zm_m 0.8 0:zm_1:1 0:zm_r:0.12 0.19:zm_2:0.75 0.43:zm_3:1 0.43:zm_r:0.15 0.6:zm_1:0.85
fx zm_f zm_m overdrive 5 lowpass 1300 reverb 20 50 30
sfx guaiwuZaMen zm_f

gen gj_v 1.15 sawtooth 94:70 bend 0.05,180,0.35 0.1,-320,0.5 lowpass 1300 vol 0.3 \
  equalizer 430 1q 10 equalizer 1050 1.5q 6 overdrive 10 tremolo 23 40
slice gj_1 pn 7 0.55 bandpass 340 0.9q fade q 0.12 0 0.3
slice gj_2 pn 8 0.55 bandpass 820 0.9q fade q 0.2 0 0.3
slice gj_3 pn 9 0.55 bandpass 420 0.9q fade q 0.2 0 0.3
place gj_b 1.15 0:gj_1 0.3:gj_2 0.6:gj_3
mix gj_m gj_v:1 gj_b:0.5 -- fade q 0.18 0 0.45 reverb 35 50 30
sfx guaiwuJiao gj_m

evs=()
for i in 0 1 2 3; do
  f=(1800 2500 1500 2150); t=(0 0.11 0.24 0.36); v=(1 0.7 0.9 0.6)
  slice hu_$i wn "1$i.3" 0.06 bandpass "${f[$i]}" 1q overdrive 15 tremolo 70 80 fade l 0.001 0.06 0.06
  slice hu_l$i bn "1$i.7" 0.08 lowpass 420 fade l 0.001 0.08 0.08
  evs+=("${t[$i]}:hu_$i:${v[$i]}" "${t[$i]}:hu_l$i:$(awk -v x="${v[$i]}" 'BEGIN{print x*0.6}')")
done
place hu_m 0.5 "${evs[@]}"
sfx hunger hu_m

gen li_1 0.75 sine 392:587
gen li_2 0.75 sine 587:880
gen li_3 0.75 sine 784:1175
slice li_n wn 15 0.75 highpass 5000 lowpass 9000
mix li_m li_1:1 li_2:0.45 li_3:0.2 li_n:0.05 -- tremolo 14 50 fade q 0.25 0 0.35 reverb 50 50 60
sfx life li_m

clank in_a 420 1130 1870 2690 0.32 16
clank in_b 610 1460 2310 3180 0.18 17
place in_m 0.4 0:in_a:1 0.085:in_b:0.6
fx in_f in_m reverb 15 50 20
sfx install in_f

gen de_1 2.0 sawtooth 110:40
gen de_2 2.0 sawtooth 116.5:42
gen de_3 2.0 sine 55:28
slice de_n bn 18 2.0 lowpass 140
mix de_m de_1:0.5 de_2:0.4 de_3:1 de_n:0.6 -- lowpass 520 lowpass 420 tremolo 3 30 fade q 0.05 0 1.2 reverb 60 50 80
sfx death de_m

# Later features ------------------------------------------------------------------------------
gen do_c 0.46 square 17:42 highpass 200 bandpass 1100 3q equalizer 650 4q 8 tremolo 9 60 fade q 0.06 0 0.1
thud do_t 78 48 20
clank do_l 900 2100 3300 4400 0.08 21
place do_m 0.85 0:do_c:1 0.5:do_t:1.1 0.52:do_l:0.3
fx do_f do_m reverb 25 50 30
sfx door do_f

slice fi_r bn 21 6 lowpass 450
slice fi_h pn 22 6 bandpass 1100 1q tremolo 0.6 40
mix fi_b fi_r:1 fi_h:0.25
loopify fi_l fi_b 5 1
crackles fi_c 5 46 1400 4500
mix fi_m fi_l:0.55 fi_c:1
loopfx fire fi_m

slice ra_s wn 23 1.0 highpass 400 lowpass 3800 tremolo 17 70 overdrive 5
gen ra_w1 0.5 sine 1900:700
gen ra_w2 0.5 sine 700:1250
cat_ ra_w ra_w1 ra_w2
gen ra_h 1.0 sine 1000:1040
mix ra_m ra_s:1 ra_w:0.25 ra_h:0.08 -- tremolo 5.3 40 fade h 0.01 0 0.2
sfx radio ra_m

slice wb_s wn 24 0.32 bandpass 3200 1.2q tremolo 22 85 fade q 0.08 0 0.1
thud wb_t 120 70 25
gen wb_p1 0.15 sine 2400 fade l 0.001 0.15 0.15
gen wb_p2 0.1 sine 3700 fade l 0.001 0.08 0.08
place wb_m 0.75 0:wb_s:0.6 0.4:wb_t:1 0.4:wb_p1:0.3 0.4:wb_p2:0.15
fx wb_f wb_m reverb 15 50 20
sfx workbench wb_f

slice co_s wn 26 1.0 highpass 2500 lowpass 8000 tremolo 31 60 tremolo 7.3 40
crackles co_c 1.0 9 900 3000
mix co_m co_s:0.6 co_c:1 -- fade q 0.05 0 0.3
sfx cook co_m

slice wa_p pn 27 0.55 bandpass 700 1.5q tremolo 13 50 equalizer 1500 2q 6 fade q 0.05 0 0.2
gen wa_d1 0.08 sine 700:1600 fade l 0.001 0.08 0.08
gen wa_d2 0.08 sine 600:1300 fade l 0.001 0.08 0.08
place wa_m 0.8 0:wa_p:1 0.56:wa_d1:0.5 0.7:wa_d2:0.35
fx wa_f wa_m reverb 30 50 40
sfx water wa_f

gen at_s 0.25 sine 130:50 fade l 0.001 0.25 0.25
slice at_n wn 28 0.08 lowpass 2500 fade l 0.001 0.08 0.08
slice at_c bn 29 0.15 lowpass 800 fade l 0.001 0.15 0.15
mix at_m at_s:1 at_n:0.5 at_c:1 -- overdrive 12
sfx attack at_m

slice mi_1 pn 30 0.2 bandpass 500 1q fade q 0.15 0 0.05
slice mi_2 pn 31 0.2 bandpass 1100 1q fade q 0.08 0 0.1
slice mi_3 pn 32 0.18 bandpass 700 1q fade q 0.05 0 0.12
place mi_m 0.35 0:mi_1 0.08:mi_2 0.15:mi_3
sfx miss mi_m

bell() { # bell NAME FUNDAMENTAL LENGTH: a low bell, slightly minor (third at 1.2x)
  local n=$1 f=$2 l=$3 i p d ins=()
  local ratios=(0.5 1 1.2 1.5 2 2.52 3.16 4.0) amps=(0.8 1 0.55 0.35 0.45 0.25 0.15 0.08)
  local decays=(1.7 1.5 1.2 1.0 0.8 0.6 0.45 0.3)
  for i in "${!ratios[@]}"; do
    p=$(awk -v f="$f" -v r="${ratios[$i]}" 'BEGIN { printf "%.3f", f * r }')
    d=$(awk -v l="$l" -v k="${decays[$i]}" 'BEGIN { printf "%.3f", l * k }')
    gen "${n}_$i" "$d" sine "$p" fade l 0.002 "$d" "$d" trim 0 "$(awk -v d="$d" -v l="$l" 'BEGIN { print d < l ? d : l }')"
    ins+=("${n}_$i:${amps[$i]}")
  done
  d=$(awk -v l="$l" 'BEGIN { print l * 1.5 }')
  gen "${n}_beat" "$d" sine "$(awk -v f="$f" 'BEGIN { printf "%.3f", f * 1.006 }')" fade l 0.002 "$d" "$d" trim 0 "$l"
  slice "${n}_x" pn 33 0.05 bandpass 900 1q fade l 0.001 0.05 0.05
  mix "$n" "${ins[@]}" "${n}_beat:0.5" "${n}_x:0.3"
}
bell nd_b 110 2.0
fx nd_f nd_b reverb 50 50 70 fade q 0 2.0 0.4
sfx newDay nd_f

# Fights and loot ---------------------------------------------------------------------------
# take: searching a body, a rustle of cloth then a small clink of something found.
slice tk_r1 pn 34 0.16 bandpass 2000 0.8q tremolo 23 60 fade q 0.03 0 0.09
slice tk_r2 wn 34.5 0.2 bandpass 3300 1q tremolo 31 70 lowpass 6000 fade q 0.05 0 0.11
slice tk_r3 pn 35 0.12 bandpass 1400 1q tremolo 17 50 fade q 0.02 0 0.08
clank tk_c 1870 3040 4410 5750 0.17 35.5
place tk_m 0.5 0:tk_r1:0.8 0.09:tk_r2:0.55 0.2:tk_r3:0.5 0.3:tk_c:0.45
fx tk_f tk_m reverb 12 50 15
sfx take tk_f

# bossWarning: the evening before a boss, something huge calls from far off: a low horn-like
# roar (a rising G over a falling, slightly flat fifth and a sub-octave), rough and muffled by
# distance, with a long reverb tail.  An effect, not a loop.
gen bw_h1 2.2 sawtooth 49:55
gen bw_h2 2.2 sawtooth 73.5:68
gen bw_h3 2.2 sine 24.5:27.5
slice bw_n bn 36 2.2 lowpass 420 tremolo 11 50
mix bw_v bw_h1:1 bw_h2:0.6 bw_h3:0.8 bw_n:0.7 -- lowpass 700 overdrive 8 lowpass 480 tremolo 6 25 \
  fade q 0.5 0 0.9
fx bw_f bw_v highpass 30 pad 0 0.8 reverb 85 60 100 lowpass 900 fade q 0 3.0 1.3
sfx bossWarning bw_f

# Music loops ------------------------------------------------------------------------------
# note NAME FREQ DECAY: a soft, distant struck tone.
note() {
  gen "$1_1" "$3" sine "$2" fade l 0.01 "$3" "$3"
  gen "$1_2" "$3" sine "$(awk -v f="$2" 'BEGIN{printf "%.3f", f*2.003}')" fade l 0.01 "$(awk -v l="$3" 'BEGIN{print l*0.5}')" "$(awk -v l="$3" 'BEGIN{print l*0.5}')"
  gen "$1_3" "$3" sine "$(awk -v f="$2" 'BEGIN{printf "%.3f", f*3.01}')" fade l 0.01 "$(awk -v l="$3" 'BEGIN{print l*0.3}')" "$(awk -v l="$3" 'BEGIN{print l*0.3}')"
  mix "$1" "$1_1:1" "$1_2:0.3" "$1_3:0.1" -- lowpass 2000 fade h 0.03
}

# menu: D drone with a slow beat, wind, four distant tones (the minor second is the menace).
gen mm_d1 17.5 sine 73.42
gen mm_d2 17.5 sine 73.92
gen mm_d3 17.5 sine 110 tremolo 0.125 30
gen mm_d4 17.5 sawtooth 36.71 lowpass 150 lowpass 150
slice mm_w1 bn 1 17.5 highpass 60 lowpass 500 tremolo 0.19 60
slice mm_w2 pn 2 17.5 bandpass 1800 0.5q tremolo 0.07 80
mix mm_bed mm_d1:0.5 mm_d2:0.5 mm_d3:0.25 mm_d4:0.35 mm_w1:0.9 mm_w2:0.05
loopify mm_l mm_bed 16 1.5
note mm_n1 293.66 4
note mm_n2 311.13 4
note mm_n3 220 4
place mm_n 16 2:mm_n1:1 6.5:mm_n2:0.8 10:mm_n3:0.9 13.2:mm_n1:0.5
mix mm_m mm_l:1 mm_n:0.3
wrapfx mm_r mm_m reverb 80 50 100
music menuMusic mm_r

# map: a heartbeat pulse at 75 bpm (0.8 s, 20 beats), D/Eb drone, a clock-like tick, a thin whistle.
gen mp_d1 17.5 sine 73.42
gen mp_d2 17.5 sine 77.78
gen mp_d3 17.5 sawtooth 36.71 lowpass 200 lowpass 200
gen mp_d4 17.5 sine 1244.5 tremolo 5 40
slice mp_w bn 4 17.5 highpass 50 lowpass 400 tremolo 0.1 50
mix mp_bed mp_d1:0.4 mp_d2:0.3 mp_d3:0.4 mp_d4:0.012 mp_w:0.8
loopify mp_l mp_bed 16 1.5
gen mp_lub 0.25 sine 62:42 fade l 0.004 0.25 0.25
gen mp_dub 0.2 sine 54:38 fade l 0.004 0.2 0.2
slice mp_tk wn 5 0.03 highpass 5500 fade l 0.001 0.03 0.03
evs=()
for ((i = 0; i < 20; i++)); do
  t=$(awk -v i="$i" 'BEGIN { printf "%.3f", i * 0.8 }')
  evs+=("$t:mp_lub:1" "$(awk -v t="$t" 'BEGIN{print t+0.22}'):mp_dub:0.6" "$(awk -v t="$t" 'BEGIN{print t+0.4}'):mp_tk:0.15")
done
place mp_p 16 "${evs[@]}"
mix mp_m mp_l:1 mp_p:1.1
wrapfx mp_r mp_m reverb 40 50 50
# The map's pulse plays over the background music that runs through every screen: a quiet layer.
music mapMusic mp_r -15

# fight: 120 bpm, six bars of 2 s; kick, low tom, ticks; a pulsing D drone with a tritone.
gen fm_k1 0.35 sine 90:40 fade l 0.001 0.35 0.35
slice fm_k2 bn 6 0.12 lowpass 220 fade l 0.001 0.12 0.12
mix fm_k fm_k1:1 fm_k2:0.8
gen fm_t1 0.3 sine 140:90 fade l 0.001 0.3 0.3
slice fm_t2 pn 7 0.12 bandpass 300 1q fade l 0.001 0.12 0.12
mix fm_t fm_t1:0.8 fm_t2:0.6
slice fm_h wn 8 0.03 highpass 5000 fade l 0.001 0.03 0.03
evs=()
for ((b = 0; b < 6; b++)); do
  for e in 0 3 4 6; do evs+=("$(awk -v b="$b" -v e="$e" 'BEGIN{print b*2+e*0.25}'):fm_k:1"); done
  if ((b % 3 == 2)); then toms="5 6 7"; else toms="2 7"; fi
  for e in $toms; do evs+=("$(awk -v b="$b" -v e="$e" 'BEGIN{print b*2+e*0.25}'):fm_t:0.8"); done
  for ((e = 0; e < 8; e++)); do
    evs+=("$(awk -v b="$b" -v e="$e" 'BEGIN{print b*2+e*0.25}'):fm_h:$( ((e % 2)) && echo 0.22 || echo 0.1)")
  done
done
place fm_p 12 "${evs[@]}"
gen fm_d1 13 sawtooth 36.71 lowpass 300 lowpass 300 tremolo 4 30
gen fm_d2 13 sawtooth 73.42 lowpass 300 tremolo 4 30
gen fm_d3 13 sine 103.83
slice fm_w pn 9 13 bandpass 900 0.7q tremolo 0.5 60
mix fm_bed fm_d1:0.5 fm_d2:0.3 fm_d3:0.15 fm_w:0.08
loopify fm_l fm_bed 12 1
mix fm_m fm_l:0.45 fm_p:1
wrapfx fm_r fm_m reverb 25 50 30
music fightMusic fm_r

# Town ----------------------------------------------------------------------------------------
# backOurDoor: leaving the house for the road: the door pulled shut behind, the latch, then
# four steps on gravel going away.  An effect.
gen bd_c 0.22 square 24:40 highpass 200 bandpass 1000 3q equalizer 620 4q 8 tremolo 11 60 fade q 0.04 0 0.08
thud bd_t 84 50 37
clank bd_l 840 1980 3150 4300 0.09 37.4
step() { # step NAME NOISE_OFFSET: one foot on gravel, a soft heel and a crunch of stones
  slice "$1_g" wn "$2" 0.16 bandpass 2600 0.8q tremolo 47 90 fade l 0.002 0.16 0.14
  slice "$1_s" pn "$2" 0.13 bandpass 900 1q tremolo 33 70 fade l 0.002 0.13 0.12
  slice "$1_h" bn "$2" 0.08 lowpass 300 fade l 0.001 0.08 0.08
  mix "$1" "$1_g:1" "$1_s:0.6" "$1_h:0.9"
}
step bd_s1 38
step bd_s2 38.3
step bd_s3 38.6
step bd_s4 38.9
place bd_m 1.5 0:bd_c:0.5 0.17:bd_t:1.1 0.19:bd_l:0.3 0.56:bd_s1:0.6 0.82:bd_s2:0.5 1.07:bd_s3:0.42 1.31:bd_s4:0.32
fx bd_f bd_m reverb 20 50 25 fade q 0 1.5 0.1
sfx backOurDoor bd_f

# town: the town's loop, 16 s at 60 bpm: a low A pulse (a heavier beat every four), an A/B-flat
# drone, wind through the ruins, and now and then a far-off metal creak or a girder's ring.
gen tm_d1 17.5 sine 55
gen tm_d2 17.5 sine 58.27 tremolo 0.25 40
gen tm_d3 17.5 sawtooth 27.5 lowpass 160 lowpass 160
slice tm_w1 bn 12 17.5 highpass 60 lowpass 600 tremolo 0.13 70
slice tm_w2 pn 20 17.5 bandpass 1400 0.6q tremolo 0.09 85
mix tm_bed tm_d1:0.4 tm_d2:0.3 tm_d3:0.4 tm_w1:1 tm_w2:0.07
loopify tm_l tm_bed 16 1.5
gen tm_p1 0.5 sine 58:40 fade l 0.005 0.5 0.5
gen tm_p2 0.7 sine 66:38 fade l 0.005 0.7 0.7
slice tm_pn bn 14 0.2 lowpass 200 fade l 0.002 0.2 0.2
mix tm_pa tm_p2:1 tm_pn:0.6
# creak: a slow grinding of bent metal, far off
gen tm_c1 1.1 square 9:15 highpass 300 bandpass 760 6q equalizer 1500 5q 6 tremolo 0.9 70 fade q 0.3 0 0.5
gen tm_c2 0.8 square 14:8 highpass 300 bandpass 540 6q equalizer 1120 5q 5 fade q 0.25 0 0.4
clank tm_r 310 741 1203 1688 2.2 15
fx tm_rl tm_r lowpass 1800
evs=()
for ((i = 0; i < 16; i++)); do
  if ((i % 4 == 0)); then evs+=("$i:tm_pa:1"); else evs+=("$i:tm_p1:$( ((i % 2)) && echo 0.35 || echo 0.55)"); fi
done
place tm_p 16 "${evs[@]}"
place tm_e 16 2.6:tm_c1:1 7.3:tm_rl:0.5 10.4:tm_c2:0.8 14.1:tm_c1:0.6
wrapfx tm_er tm_e reverb 90 60 100 lowpass 2400
mix tm_m tm_l:0.8 tm_p:0.9 tm_er:1.4
wrapfx tm_x tm_m reverb 40 50 50
music townMusic tm_x

# The wilds ----------------------------------------------------------------------------------
# travel: the long way out to the nest or the forest: footsteps on gravel in a cold wind (5 s),
# an effect (stopped when the walk ends), not a loop.
slice tr_w pn 3 5.2 bandpass 600 0.6q tremolo 0.35 60 lowpass 1500
evs=()
for i in 0 1 2 3 4 5 6 7; do
  t=$(awk -v i="$i" 'BEGIN { printf "%.3f", 0.25 + i * 0.58 }')
  slice tr_s$i bn "3$i.4" 0.14 lowpass 900 overdrive 6 fade l 0.003 0.14 0.14
  slice tr_g$i wn "3$i.9" 0.09 bandpass 2600 1.3q tremolo 47 70 fade l 0.002 0.09 0.09
  evs+=("$t:tr_s$i:1" "$t:tr_g$i:0.35")
done
place tr_f 5 "${evs[@]}"
mix tr_m tr_w:0.6 tr_f:1 -- fade q 0.4 0 0.8 reverb 25 50 30
sfx travel tr_m

# nest: a cave that breathes: an A drone beating against a flat B, a slow growl that swells and
# sinks every 4 s, drips in the dark, a long reverb (16 s loop), laid quietly over the background.
gen ne_d1 17.5 sine 55
gen ne_d2 17.5 sine 58.27
gen ne_d3 17.5 sawtooth 27.5 lowpass 120 lowpass 120
gen ne_g 17.5 sawtooth 82.4 lowpass 260 overdrive 6 tremolo 0.25 90 tremolo 13 30
slice ne_a bn 12 17.5 lowpass 200 tremolo 0.125 60
mix ne_bed ne_d1:0.5 ne_d2:0.4 ne_d3:0.4 ne_g:0.25 ne_a:0.7
loopify ne_l ne_bed 16 1.5
gen ne_p1 0.12 sine 1900:900 fade l 0.002 0.12 0.12
gen ne_p2 0.1 sine 1500:700 fade l 0.002 0.1 0.1
place ne_p 16 1.3:ne_p1:1 4.1:ne_p2:0.7 6.9:ne_p1:0.6 9.6:ne_p2:1 12.2:ne_p1:0.8 14.7:ne_p2:0.5
mix ne_m ne_l:1 ne_p:0.18
wrapfx ne_r ne_m reverb 90 50 100
music nestMusic ne_r -12

# forest: wind through the trees rising and falling, a G drone with its fifth, two distant
# two-note calls and a creaking bough (16 s loop), laid quietly over the background.
slice fo_w1 pn 13 17.5 bandpass 900 0.5q tremolo 0.0625 70
slice fo_w2 pn 14 17.5 bandpass 2200 0.8q tremolo 0.1875 60
gen fo_d1 17.5 sine 98
gen fo_d2 17.5 sine 146.83 tremolo 0.125 40
mix fo_bed fo_w1:1 fo_w2:0.3 fo_d1:0.35 fo_d2:0.2
loopify fo_l fo_bed 16 1.5
note fo_c1 392 1.2
note fo_c2 329.63 1.6
gen fo_k 0.5 square 9:14 highpass 300 bandpass 700 3q tremolo 11 60 fade q 0.1 0 0.2
place fo_e 16 3:fo_c1:1 3.45:fo_c2:0.9 8.5:fo_k:0.5 11:fo_c1:0.7 11.45:fo_c2:0.6
mix fo_m fo_l:1 fo_e:0.3
wrapfx fo_r fo_m reverb 70 50 90
music forestMusic fo_r -12

echo "make-sounds: wrote $(ls "$OUT"/*.wav | wc -l) files to $OUT ($(du -ch "$OUT"/*.wav | tail -1 | cut -f1))"
