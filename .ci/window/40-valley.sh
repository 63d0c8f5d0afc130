# The mouse drags the valley and the wheel zooms it.
drag_left() {
  point_at 800 700
  xdotool sleep 0.2 mousedown 1
  for x in 700 600 500 400 300; do
    sleep 0.2
    point_at "$x" 700
  done
  xdotool sleep 0.2 mouseup 1
}

# Butterflies and petals never rest, but they are small.
is_at_rest() { picture "$1" && sleep 0.5 && ! has_changed "$1" later 3; }

start_in_the_valley
eventually 'the valley to rest' is_at_rest valley

repeat_until drag_left has_changed valley dragged 25
eventually 'the valley to rest' is_at_rest dragged
repeat_until 'xdotool click 4' has_changed dragged zoomed 25
close_game
