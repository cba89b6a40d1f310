-- Entry points: the buttons over map objects, and the goods that they count.

local bag = require "server.bag"
local events = require "core.events"

local api = {}

api.on_init_interactable = events.relay("interactable_shown")
api.on_refresh_interactable = events.relay("interactable_refreshed")
api.on_disable_interactable = events.relay("interactable_hidden")
api.OnClickInteracted = events.relay("interactable_clicked")
api.CheckConsumeEnough = events.relay("goods_lacking")
api.get_goods_count = bag.count

return api
